using System.Numerics;
using Veverovi.Game.Presentation.Characters.Modelling;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// The shape of the bust below the head, in character space (the base of the neck near y = 0.4):
/// a turned profile of neck, shoulders and chest, flattened front to back. Clothes are this shape
/// grown outward, so they fit whatever is under them.
/// </summary>
public static class Torso
{
    public const float Bottom = -2.2f;
    public const float NeckTop = 1.05f;

    /// <summary>(radius, height) from the bottom of the chest to the top of the neck.</summary>
    public static IReadOnlyList<Vector2> Profile { get; } =
    [
        new(1.36f, Bottom), new(1.42f, -1.4f), new(1.42f, -0.6f), new(1.36f, -0.15f), new(1.18f, 0.12f),
        new(0.85f, 0.27f), new(0.5f, 0.36f), new(0.37f, 0.45f), new(0.34f, 0.7f), new(0.33f, NeckTop),
    ];

    /// <summary>How much the shape is flattened front to back at a height: the neck stays round.</summary>
    public static float Depth(float y) => Noise.Lerp(0.62f, 1f, Noise.SmoothStep(0.3f, 0.5f, y));

    /// <summary>
    /// The torso grown outward by <paramref name="grow"/>, from profile place <paramref name="from"/> to
    /// <paramref name="to"/> (0..1), optionally open at the front: <paramref name="opening"/> gives, for a
    /// height, the half width of the gap. u runs from the gap's right edge round the back to its left
    /// edge (0 and 1 meet at the front when there is no gap), v up the profile.
    /// </summary>
    public static MeshBuilder Shell(float grow, float from, float to, int rows = 40, Func<float, float>? opening = null)
    {
        var shell = new MeshBuilder();
        shell.AddSurface(48, rows, (u, v) =>
        {
            var point = GrownPoint(Noise.Lerp(from, to, v), grow);
            var gap = opening is null ? 0f : MathF.Asin(Math.Clamp(opening(point.Y) / point.X, 0f, 0.95f));
            var angle = gap + u * (MathF.Tau - 2f * gap);
            return new Vector3(MathF.Sin(angle) * point.X, point.Y, MathF.Cos(angle) * point.X * Depth(point.Y));
        }, Engine.Core.Color.White);
        return shell;
    }

    /// <summary>The profile point at <paramref name="place"/> moved outward, square to the profile, by <paramref name="grow"/>.</summary>
    public static Vector2 GrownPoint(float place, float grow)
    {
        var tangent = Shapes.SampleProfile(Profile, place + 0.005f) - Shapes.SampleProfile(Profile, place - 0.005f);
        var outward = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
        return Shapes.SampleProfile(Profile, place) + outward * grow;
    }

    /// <summary>The front surface's depth (z) at (x, y) of the torso grown by <paramref name="grow"/>.</summary>
    public static float FrontZ(float x, float y, float grow)
    {
        const int samples = 200;
        var radius = Enumerable.Range(0, samples + 1)
            .Select(i => GrownPoint((float)i / samples, grow))
            .MinBy(point => MathF.Abs(point.Y - y)).X;
        return MathF.Sqrt(MathF.Max(0f, radius * radius - x * x)) * Depth(y);
    }

    /// <summary>The place along the profile (0 bottom, 1 neck top) nearest a height.</summary>
    public static float PlaceAt(float y)
    {
        const int samples = 200;
        return Enumerable.Range(0, samples + 1).Select(i => (float)i / samples)
            .MinBy(place => MathF.Abs(Shapes.SampleProfile(Profile, place).Y - y));
    }
}
