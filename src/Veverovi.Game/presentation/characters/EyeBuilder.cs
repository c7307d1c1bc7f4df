using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Modelling;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Eyes, lids and brows. Each eye is built around its own centre: the eyeball looks down +Z (uv
/// (0.5, 0.5) is the middle of the pupil) and the upper lid is a cap over its top that closes when
/// turned about X by about <see cref="LidClosedAngle"/> degrees. Brows are in head space.
/// </summary>
public static class EyeBuilder
{
    public const float EyeballRadius = 0.19f;
    public const float LidClosedAngle = 68f;
    private const float LidOpenPolar = 1.15f;

    /// <summary>The eye's centre in head space: set into the socket so the front of the eyeball shows.</summary>
    public static Vector3 EyeCentre(FaceShape face, float side)
    {
        var (point, normal) = HeadBuilder.SurfaceAt(face, side * FaceLayout.EyeLongitude, FaceLayout.EyeLatitude);
        return point - normal * SocketDepth;
    }

    /// <summary>How deep the eye's centre sits below the head's surface: the eye shows its front, it does not bulge.</summary>
    private const float SocketDepth = 0.13f;

    public static MeshBuilder Eyeball() => Shapes.Sphere(EyeballRadius, Color.White, 28, 16);

    /// <summary>The upper lid, open: a skin cap reaching from the top of the eyeball to just above the iris.</summary>
    public static MeshBuilder Lid()
    {
        var radius = EyeballRadius * 1.07f;
        var lid = new MeshBuilder();
        lid.AddSurface(32, 10, (u, v) =>
        {
            var (around, polar) = (Shapes.Longitude(u), v * LidOpenPolar);
            return new Vector3(MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around)) * radius;
        }, new Color(0.96f, 0.9f, 0.88f));
        lid.FlipTriangles();
        return lid.Append(LashLine(radius));
    }

    private static readonly Color Lash = new(0.16f, 0.1f, 0.11f);

    /// <summary>
    /// The dark line along the lid's rim that draws the eye's shape: thickest over the pupil, tapering to
    /// the inner corner and flicking out a little at the outer one.
    /// </summary>
    private static MeshBuilder LashLine(float radius)
    {
        const int points = 16;
        const float reach = 1.45f;
        var path = new List<Vector3>();
        for (var k = 0; k < points; k++)
        {
            var around = -reach + 2f * reach * k / (points - 1);
            var polar = LidOpenPolar + 0.06f * (around / reach) * (around / reach);
            var lift = 1.03f + 0.04f * MathF.Max(0f, MathF.Abs(around) - 1f);
            path.Add(new Vector3(MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around)) * radius * lift);
        }
        return Shapes.Tube(path, t => 0.006f + 0.016f * MathF.Sin(MathF.PI * (0.1f + 0.85f * t)), Lash, 6);
    }

    /// <summary>
    /// A brow over the eye on <paramref name="side"/> (+1 the character's left). Bushy brows are thick,
    /// ragged and drawn together over the nose; groomed ones are a clean, tapered arch.
    /// </summary>
    public static MeshBuilder Brow(CharacterDesign design, float side, float bushy)
    {
        const int points = 10;
        var path = new List<Vector3>();
        for (var k = 0; k < points; k++)
        {
            var t = (float)k / (points - 1);
            var longitude = side * Noise.Lerp(Noise.Lerp(0.12f, 0.04f, bushy), 0.62f, t);
            var latitude = FaceLayout.EyeLatitude + 0.27f + 0.06f * MathF.Sin(MathF.PI * (0.2f + 0.8f * t)) - 0.05f * bushy * (1f - t);
            var (point, normal) = HeadBuilder.ShapedSurfaceAt(design.Face, longitude, latitude);
            path.Add(point + normal * 0.035f);
        }
        var brow = Shapes.Sweep(path, (t, a) =>
        {
            var ragged = 1f + bushy * 0.5f * (Noise.Hash((int)(t * 40f), (int)(a * 8f), design.Seed) - 0.5f);
            var height = (0.035f + 0.045f * bushy) * (1f - 0.55f * t * t) * ragged;
            return Shapes.Ellipse(a, (0.02f + 0.02f * bushy) * ragged, height);
        }, Color.White, 8);
        return brow;
    }

    /// <summary>A bushy beard shell over the jaw; vertex alpha is patchy so raising "_AlphaCutoff" shaves it off in patches.</summary>
    public static MeshBuilder Beard(CharacterDesign design)
    {
        var beard = new MeshBuilder();
        beard.AddSurface(72, 28, (u, v) =>
        {
            var longitude = (u - 0.5f) * 3.1f;
            var latitude = -1.4f + v * 1.3f;
            var (point, normal) = HeadBuilder.ShapedSurfaceAt(design.Face, longitude, latitude);
            var weight = FaceLayout.BeardWeight(longitude, latitude);
            var fluff = 0.1f + 0.05f * Noise.Value(u, v, 10, design.Seed);
            return point + normal * (weight * fluff - 0.04f * (1f - weight));
        }, Color.White);
        return beard
            .MapUv((_, uv) => new Vector2(uv.X * 4f, uv.Y))
            .Paint((_, uv, color) => color.WithAlpha(0.08f + 0.9f * Noise.Value(uv.X / 4f, uv.Y, 9, design.Seed + 1)));
    }
}
