/*
 * Draws the eye pictures through the shared DrawEye, and the two kinds of eyewear from their own
 * shapes. Eye, ColourLens and LandscapeView differ in the centre and iris paint they pass to
 * DrawEye and in what they add round it. Coordinates are on the painter's 128-unit square, and
 * later calls cover earlier ones.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons.Vector;
using static Veverovi.Game.UI.Icons.IconPainter;

namespace Veverovi.Game.UI.Icons.Drawings;

/// <summary>Icons of the eye procedures and the eyewear, and the view button that shares their eye.</summary>
internal static class EyeIcons
{
    public static void Eye(IconPainter p) => DrawEye(p, P(64, 66), Palette.IconCloth);

    public static void ColourLens(IconPainter p)
    {
        // The gradient points are canvas positions, not offsets from the eye. They lie evenly
        // about its centre (64, 70), so moving the eye means moving them too.
        DrawEye(p, P(64, 70), Paint.Linear(P(44, 50), Palette.Prestige, P(84, 90), Palette.Success));
        p.Part(IconShapes.Sparkle(P(104, 22), 14f), Palette.Primary);
        p.Part(IconShapes.Sparkle(P(24, 26), 9f), Palette.IconGold);
    }

    public static void LandscapeView(IconPainter p)
    {
        // Shrinking about the middle turns the eye's half-width of 54 into about 42, which makes
        // room for the corner marks at x = 16 and 112.
        p.Transformed(Matrix3x2.CreateScale(0.78f, P(64, 64)), () => DrawEye(p, P(64, 68), Palette.Success));
        var corners = new VectorPath();
        foreach (var (x, y) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            // The signs mirror one bracket into four: (1, 1) gives (16, 38), (16, 20), (34, 20) at
            // the top left, and (-1, -1) gives the bottom right.
            corners.Add(VectorPath.Polyline(P(64 - 48 * x, 64 - 26 * y), P(64 - 48 * x, 64 - 44 * y), P(64 - 30 * x, 64 - 44 * y)));
        }
        p.Tube(corners, 12f, Palette.Prestige);
    }

    private static void DrawEye(IconPainter p, Vector2 center, Paint iris)
    {
        var lashes = new VectorPath();
        foreach (var degrees in new[] { -60f, -90f, -120f })
        {
            var direction = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
            // Lashes fan out from a point 6 units below the centre, so the middle one runs from 24
            // to 38 units above the centre. They are drawn first so that the eye covers their
            // roots.
            var root = center + P(0, 6) + direction * 30f;
            lashes.Add(VectorPath.Polyline(root, root + direction * 14f));
        }
        p.Stroke(lashes, 7f, Palette.Text);
        // Iris, pupil and glint are painted inside the opening's clip, so the lids can cut them
        // off and the lid outline stays on top.
        p.Part(IconShapes.EyeOpening(center, 54f, 26f), Palette.White, Palette.Text, () =>
        {
            p.Part(VectorPath.Circle(center, 22f), iris, Palette.Text);
            p.Fill(VectorPath.Circle(center, 10f), Palette.IconDark);
            p.Fill(VectorPath.Circle(center + P(8, -8), 5.5f), Palette.White);
        });
    }

    public static void Glasses(IconPainter p)
    {
        var frame = Palette.Prestige;
        p.Tube(VectorPath.Polyline(P(16, 62), P(10, 46)), 9f, frame);
        p.Tube(VectorPath.Polyline(P(112, 62), P(118, 46)), 9f, frame);
        p.Tube(new VectorPath().MoveTo(P(56, 62)).QuadTo(P(64, 52), P(72, 62)), 9f, frame);
        // Side pieces and bridge are already drawn, so the rims cover their ends. Within a lens,
        // the rim comes after the glass and shine for the same reason.
        foreach (var x in new[] { 37f, 91f })
        {
            var lens = VectorPath.Circle(P(x, 68), 22f);
            p.Fill(lens, Palette.Tint(Palette.IconCloth, 0.7f).WithAlpha(0.85f));
            p.Shine(VectorPath.Polyline(P(x - 10, 74), P(x + 4, 58)), 5f);
            p.Tube(lens, 11f, frame);
        }
    }

    public static void Sunglasses(IconPainter p)
    {
        p.Tube(VectorPath.Polyline(P(10, 58), P(12, 44), P(116, 44), P(118, 58)), 10f, Palette.IconGold);
        // The side factor mirrors the lens about x = 64: an offset of 8 gives x = 56 or 72. The
        // gradient varies only with y, so both lenses shade alike.
        foreach (var side in new[] { -1f, 1f })
        {
            var lens = new VectorPath()
                .MoveTo(P(64 + side * 8, 46))
                .LineTo(P(64 + side * 52, 46))
                .CubicTo(P(64 + side * 54, 76), P(64 + side * 44, 92), P(64 + side * 28, 92))
                .CubicTo(P(64 + side * 12, 92), P(64 + side * 6, 72), P(64 + side * 8, 46))
                .Close();
            var lensPaint = Paint.Linear(P(64, 46), Palette.Prestige, P(64, 92), Palette.IconDark);
            p.Part(lens, lensPaint, Palette.Outline(Palette.IconGold), () =>
                p.Shine(VectorPath.Polyline(P(64 + side * 18, 60), P(64 + side * 26, 52)), 6f));
        }
    }
}
