using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Modelling;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// The bust and its clothes in character space. Clothes carry their own colours in the vertex
/// colours (main and trim) and, in vertex alpha, the order of their reveal: 0.98 at the collar down
/// to 0.02 at the hem, so lowering "_Cutoff" dresses the character from the top down. Openings (a V
/// neck, an open coat) are gaps in the front, so the layer beneath shows.
/// </summary>
public static class ClothesBuilder
{
    private const float NecklinePlace = 0.8f;

    /// <summary>The bare neck and shoulders; the skin material gives them their colour.</summary>
    public static MeshBuilder Body() => Torso.Shell(0f, Torso.PlaceAt(0.2f), 1f, 30);

    public static float Grow(GarmentKind kind) => kind switch
    {
        GarmentKind.Undershirt => 0.02f,
        GarmentKind.Shirt => 0.045f,
        GarmentKind.Vest => 0.075f,
        GarmentKind.Tie => 0.085f,
        _ => 0.11f,
    };

    public static MeshBuilder Build(CharacterDesign design, Garment garment)
    {
        var piece = garment.Kind == GarmentKind.Tie ? Tie(garment) : Top(design, garment);
        return piece.Paint((position, _, color) => color.WithAlpha(RevealOrder(position.Y)));
    }

    /// <summary>
    /// Spread over the part of the bust the camera sees, from the top of the collar to the bottom of the frame, and
    /// faster over the narrow shoulders than over the broad chest, so a garment half revealed covers about half of
    /// what shows of the bust rather than only its collar.
    /// </summary>
    private static float RevealOrder(float y) =>
        Math.Clamp(MathF.Pow(Math.Clamp((y - LowestSeen) / (HighestClothed - LowestSeen), 0f, 1f), ShoulderHaste), 0.02f, 0.98f);

    /// <summary>A little below the lowest point of the bust the stage camera frames.</summary>
    private const float LowestSeen = -0.62f;

    /// <summary>The top of the highest garment part, a shirt's collar.</summary>
    private const float HighestClothed = 0.52f;

    /// <summary>Below 1, the reveal runs down the shoulders quicker than down the chest.</summary>
    private const float ShoulderHaste = 0.55f;

    private static MeshBuilder Top(CharacterDesign design, Garment garment)
    {
        var grow = Grow(garment.Kind);
        var neckline = NecklinePlace + (garment.Kind == GarmentKind.Undershirt ? 0.02f : 0f);
        var top = Torso.Shell(grow, 0f, neckline, 48, y => OpeningHalfWidth(garment.Kind, y));
        top.MapUv((position, uv) => new Vector2(uv.X * 6f, position.Y * 1.2f));
        top.Paint((position, uv, _) => Colour(garment, position, uv));
        if (HasCollar(design, garment))
        {
            top.Append(Collar(garment));
        }
        return top;
    }

    private static bool HasCollar(CharacterDesign design, Garment garment) =>
        garment.Kind == GarmentKind.Shirt ||
        (garment.Kind == GarmentKind.Undershirt && design.Wears(GarmentKind.Tie) && !design.Wears(GarmentKind.Shirt));

    /// <summary>Where the front opening of a garment ends, going down, and how wide it is at the neck.</summary>
    private static (float Bottom, float HalfWidth) Opening(GarmentKind kind) => kind switch
    {
        GarmentKind.Shirt => (0.05f, 0.14f),
        GarmentKind.Vest => (-0.55f, 0.5f),
        GarmentKind.Coat => (-1.05f, 0.62f),
        _ => (1f, 0f),
    };

    /// <summary>The V of the front opening: nothing below its bottom, widening up to the neck.</summary>
    private static float OpeningHalfWidth(GarmentKind kind, float y)
    {
        var (bottom, halfWidth) = Opening(kind);
        return halfWidth * Math.Clamp((y - bottom) / (0.4f - bottom), 0f, 1f);
    }

    /// <summary>Main colour with trim on the lapels and along the V, buttons, and, for the undershirt, wear marks.</summary>
    private static Color Colour(Garment garment, Vector3 position, Vector2 uv)
    {
        var fromEdge = MathF.Min(uv.X, 6f - uv.X) / 6f;
        var trimWidth = garment.Kind switch
        {
            GarmentKind.Coat => 0.07f,
            GarmentKind.Vest => 0.02f,
            _ => 0f,
        };
        var alongOpening = position.Y > Opening(garment.Kind).Bottom;
        if ((alongOpening && fromEdge < trimWidth) || (position.Z > 0f && IsButton(garment.Kind, position)))
        {
            return garment.Trim;
        }
        if (garment.Kind == GarmentKind.Undershirt)
        {
            var stain = Noise.SmoothStep(0.62f, 0.7f, Noise.Value(position.X * 0.4f + 0.5f, position.Y * 0.4f + 0.5f, 6, 77));
            return Color.Lerp(garment.Color, garment.Trim, stain);
        }
        return garment.Color;
    }

    private static bool IsButton(GarmentKind kind, Vector3 position)
    {
        var (top, spacing) = kind switch
        {
            GarmentKind.Shirt => (0.0f, 0.34f),
            GarmentKind.Vest => (-0.65f, 0.3f),
            _ => (float.NaN, 1f),
        };
        if (float.IsNaN(top) || position.Y > top + 0.05f || MathF.Abs(position.X) > 0.05f)
        {
            return false;
        }
        var nearest = MathF.Round((top - position.Y) / spacing) * spacing;
        return MathF.Abs(top - position.Y - nearest) < 0.04f;
    }

    private static MeshBuilder Collar(Garment garment)
    {
        var profile = new[] { new Vector2(0.43f, 0.3f), new Vector2(0.44f, 0.42f), new Vector2(0.47f, 0.52f) };
        var collar = Shapes.Lathe(profile, garment.Trim, 48, 6);
        collar.Deform((position, _) => position with { Z = position.Z * Torso.Depth(position.Y) });
        // Open at the throat: the front points fold down and out into collar wings.
        return collar.Deform((position, _) => position.Z > 0f && MathF.Abs(position.X) < 0.16f
            ? position with { Y = position.Y - 0.12f * (1f - MathF.Abs(position.X) / 0.16f), Z = position.Z + 0.05f }
            : position);
    }

    /// <summary>A knot at the collar and a blade that follows the chest down to its point.</summary>
    private static MeshBuilder Tie(Garment garment)
    {
        const int steps = 16;
        var grow = Grow(GarmentKind.Tie);
        var (top, bottom) = (0.24f, -1.04f);
        var path = Enumerable.Range(0, steps + 1)
            .Select(i => Noise.Lerp(top, bottom, (float)i / steps))
            .Select(y => new Vector3(0f, y, Torso.FrontZ(0f, y, grow)))
            .ToArray();
        // Across the path's frame: x is the width (along the chest), y the thickness. The blade widens
        // to its broadest and closes in a point.
        var tie = Shapes.Sweep(path, (t, a) =>
        {
            var width = t < 0.88f ? Noise.Lerp(0.055f, 0.13f, t / 0.88f) : 0.13f * (1f - t) / 0.12f;
            var corner = Shapes.Ellipse(a, 1f, 1f);
            return new Vector2(MathF.Sign(MathF.Round(corner.X, 3)) * width, MathF.Sign(MathF.Round(corner.Y, 3)) * 0.015f);
        }, garment.Color, 8, normalHint: Vector3.UnitX);
        tie.Paint((position, _, color) => MathF.Sin((position.X + position.Y) * 30f) > 0.6f ? garment.Trim : color);
        var knot = Shapes.Ellipsoid(new Vector3(0.085f, 0.07f, 0.045f), garment.Trim, 16, 10);
        return tie.Append(knot, Matrix4x4.CreateTranslation(0f, 0.3f, Torso.FrontZ(0f, 0.3f, grow)));
    }
}
