/*
 * Builds the glasses' geometry as two separate meshes, the frame from swept tubes and the lenses
 * from extruded flat outlines. Both start from one outline around the origin and one centre per
 * eye, derived from the eye's own position, so the lenses fill the rims and both follow the face's
 * proportions. Each mesh is painted with its reveal order last, once its pieces stand in head
 * space.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Modelling;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Glasses in head space, in front of the eyes: frames (rims, bridge, arms back to the ears) and
/// lenses. Vertex alpha orders their reveal from the character's right to left.
/// </summary>
public static class GlassesBuilder
{
    private static readonly Color BlackFrame = Color.FromHex("#2B2230");
    private static readonly Color GoldFrame = Color.FromHex("#E2B45A");

    public static MeshBuilder Frame(CharacterDesign design)
    {
        // Only Thick is tested here, so every other kind, None included, gets the thin gold frame
        // with round rims.
        var thick = design.Glasses == GlassesKind.Thick;
        var colour = thick ? BlackFrame : GoldFrame;
        var wire = thick ? 0.032f : 0.012f;
        var frame = new MeshBuilder();
        foreach (var side in Sides)
        {
            frame.Append(Shapes.Tube(Rim(design, side, grow: 0f), _ => wire, colour, 8));
            var (outer, ear) = (RimPoint(design, side, 0f), EarPoint(design, side));
            // The middle point bows the arm 0.05 outward, so it curves round the side of the head
            // instead of cutting straight to the ear.
            frame.Append(Shapes.Tube([outer, Vector3.Lerp(outer, ear, 0.5f) + new Vector3(side * 0.05f, 0.02f, 0f), ear], _ => wire * 0.8f, colour, 6));
        }
        var (left, right) = (RimPoint(design, 1f, MathF.PI), RimPoint(design, -1f, MathF.PI));
        frame.Append(Shapes.Tube([right, (left + right) / 2f + new Vector3(0f, 0.03f, 0.01f), left], _ => wire * 0.8f, colour, 6));
        return WithRevealOrder(frame);
    }

    public static MeshBuilder Lenses(CharacterDesign design)
    {
        var lenses = new MeshBuilder();
        foreach (var side in Sides)
        {
            var centre = LensCentre(design, side);
            var outline = RimOutline(design).Select(point => new Vector2(point.X, point.Y)).ToArray();
            // The outline lies around the origin, so this translation is what puts the lens inside
            // its rim.
            lenses.Append(Shapes.Extrude(outline, 0.008f, Color.White), Matrix4x4.CreateTranslation(centre));
        }
        return WithRevealOrder(lenses);
    }

    private static IEnumerable<float> Sides => [1f, -1f];

    /// <summary>
    /// The forward offset starts from the eyeball's radius, which leaves the lens plane 0.12 ahead
    /// of the eyeball's front.
    /// </summary>
    private static Vector3 LensCentre(CharacterDesign design, float side) =>
        EyeBuilder.EyeCentre(design.Face, side) + new Vector3(side * 0.02f, 0.01f, EyeBuilder.EyeballRadius + 0.12f);

    /// <summary>A rim's outline around its centre: a soft rectangle for thick frames, a circle for fine ones.</summary>
    private static IReadOnlyList<Vector3> RimOutline(CharacterDesign design)
    {
        const int points = 28;
        var thick = design.Glasses == GlassesKind.Thick;
        return Enumerable.Range(0, points).Select(i =>
        {
            var angle = MathF.Tau * i / points;
            var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
            if (!thick)
            {
                return new Vector3(cos, sin, 0f) * 0.2f;
            }
            // A squircle: flat top and bottom, rounded corners.
            var x = MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), 0.5f) * 0.24f;
            // The root is taken of the absolute value, as a negative base would give NaN, and the
            // sign is restored after. At 45 degrees 0.707 becomes 0.841, pushing the corner
            // outward.
            var y = MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), 0.5f) * 0.18f;
            return new Vector3(x, y, 0f);
        }).ToArray();
    }

    private static IReadOnlyList<Vector3> Rim(CharacterDesign design, float side, float grow)
    {
        var centre = LensCentre(design, side);
        var outline = RimOutline(design);
        // Repeating the first point closes the loop: 28 outline points give a path of 29.
        return outline.Append(outline[0]).Select(point => centre + point * (1f + grow)).ToArray();
    }

    /// <summary>The rim point at an angle from the outer side (0) round to the nose side (π).</summary>
    private static Vector3 RimPoint(CharacterDesign design, float side, float angle)
    {
        var outline = RimOutline(design);
        // With 28 points, π picks index 14; the remainder wraps a full turn back to 0. Angles must
        // not be negative.
        var index = (int)MathF.Round(angle / MathF.Tau * outline.Count) % outline.Count;
        var point = outline[index];
        // Mirroring X by side makes angle 0 the outer edge on both eyes.
        return LensCentre(design, side) + point with { X = point.X * side };
    }

    private static Vector3 EarPoint(CharacterDesign design, float side)
    {
        var (point, _) = HeadBuilder.SurfaceAt(design.Face, side * (FaceLayout.EarLongitude - 0.15f), FaceLayout.EarLatitude + 0.12f);
        return point + new Vector3(side * 0.03f, 0f, 0f);
    }

    /// <summary>
    /// Alpha falls from 0.98 at X = -0.6 to 0.02 at X = 0.6 and stays level beyond. Position must
    /// already be in head space, or both lenses would get the same range.
    /// </summary>
    private static MeshBuilder WithRevealOrder(MeshBuilder piece) =>
        piece.Paint((position, _, color) => color.WithAlpha(Math.Clamp(0.5f - position.X * 0.8f, 0.02f, 0.98f)));
}
