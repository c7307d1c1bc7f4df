/*
 * Draws the face-care pictures on the painter's 128-unit square, layering parts from back to
 * front. Tilted tools are built upright and turned as a whole by Rotated, which keeps canvas
 * coordinates, or by Placed, which moves the origin to the given point. Numbers inside a Placed
 * callback are therefore offsets from that point and can be negative. Only Soap needs a helper,
 * Bubble.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons.Vector;
using static Veverovi.Game.UI.Icons.IconPainter;

namespace Veverovi.Game.UI.Icons.Drawings;

/// <summary>Icons of the face procedures: medication, cleaning, polish, brows and paint.</summary>
internal static class FaceIcons
{
    public static void MedicineDrop(IconPainter p)
    {
        // The arc sweeps -180 from 180 degrees, so it runs from (28, 78) through the bottom at y =
        // 114 to (100, 78). A positive sweep would pass over the top instead.
        var drop = new VectorPath()
            .MoveTo(P(64, 10))
            .CubicTo(P(56, 30), P(28, 52), P(28, 78))
            .ArcTo(P(64, 78), 36f, 180f, -180f)
            .CubicTo(P(100, 52), P(72, 30), P(64, 10))
            .Close();
        p.Part(drop, Palette.Success, () => p.Fill(VectorPath.Circle(P(84, 100), 40f), Palette.Outline(Palette.Success).WithAlpha(0.3f)));
        var cross = VectorPath.Polyline(P(50, 80), P(78, 80)).Add(VectorPath.Polyline(P(64, 66), P(64, 94)));
        p.Stroke(cross, 10f, Palette.White);
        p.Shine(new VectorPath().ArcTo(P(64, 78), 26f, 185f, 45f));
    }

    public static void Soap(IconPainter p)
    {
        var soapColour = Palette.Tint(Palette.IconCloth, 0.35f);
        p.Rotated(-10f, P(56, 82), () =>
        {
            var bar = VectorPath.RoundedRect(new Rect(14f, 60f, 84f, 46f), 18f);
            p.Part(bar, soapColour, Palette.Outline(Palette.IconCloth), () =>
                p.Fill(VectorPath.Rectangle(new Rect(0f, 92f, 128f, 30f)), Palette.IconCloth.WithAlpha(0.5f)));
            p.Shine(VectorPath.Polyline(P(30, 72), P(70, 72)));
        });
        // The bubbles stand outside the rotated block, so they keep canvas positions, and follow
        // it so that they lie over the bar.
        Bubble(p, P(88, 40), 20f);
        Bubble(p, P(52, 30), 11f);
        Bubble(p, P(110, 76), 10f);
    }

    /// <summary>
    /// The highlight's radius follows the bubble, 12 for a radius of 20, but its width stays at 4.
    /// The arc from 200 to 260 degrees puts it at the upper left.
    /// </summary>
    private static void Bubble(IconPainter p, Vector2 center, float radius)
    {
        p.Part(VectorPath.Circle(center, radius), Palette.White.WithAlpha(0.8f), Palette.Outline(Palette.IconCloth));
        p.Shine(new VectorPath().ArcTo(center, radius * 0.6f, 200f, 60f), 4f);
    }

    /// <summary>
    /// Works from the tip down, each part covering the lower edge of the one before: the collar
    /// starts at y = 58 over the bullet's end at 62, and the case at 76 over the collar's end at
    /// 80.
    /// </summary>
    public static void Lipstick(IconPainter p) => p.Rotated(14f, P(64, 64), () =>
    {
        var bullet = new VectorPath().MoveTo(P(48, 62)).LineTo(P(48, 34)).QuadTo(P(60, 18), P(80, 12)).LineTo(P(80, 62)).Close();
        p.Part(bullet, Palette.Primary, () => p.Fill(VectorPath.Rectangle(new Rect(68f, 0f, 20f, 70f)), Palette.Outline(Palette.Primary).WithAlpha(0.4f)));
        p.Part(VectorPath.RoundedRect(new Rect(42f, 58f, 44f, 22f), 4f), Palette.IconGold);
        var case_ = VectorPath.RoundedRect(new Rect(38f, 76f, 52f, 42f), 8f);
        p.Part(case_, Palette.Text);
        p.Shine(VectorPath.Polyline(P(54, 38), P(54, 54)), 5f);
        p.Shine(VectorPath.Polyline(P(46, 84), P(46, 110)), 5f);
    });

    public static void Tweezers(IconPainter p)
    {
        // The half circle round (92, 31) starts at (92, 24), where the upper curve ends, and
        // leaves at (92, 38), which rounds off the thick end.
        var brow = new VectorPath().MoveTo(P(10, 62)).QuadTo(P(36, 14), P(92, 24))
            .ArcTo(P(92, 31), 7f, 270f, 180f).QuadTo(P(46, 48), P(20, 68)).Close();
        p.Part(brow, Palette.IconHair, () =>
        {
            // Six hairs, at x = 24 to 79 in steps of 11. Each starts a quarter of its distance
            // from x = 24 higher, so the last begins near y = 32, following the brow's rise.
            for (var x = 24f; x < 90f; x += 11f)
            {
                p.Stroke(VectorPath.Polyline(P(x, 46 - (x - 24f) * 0.25f), P(x + 8f, 36 - (x - 24f) * 0.25f)), 2.5f, Palette.Outline(Palette.IconHair));
            }
        });
        p.Placed(P(84, 76), 32f, () =>
        {
            var arms = VectorPath.Polyline(P(-5, 46), P(-14, 24), P(0, -42), P(14, 24), P(5, 46));
            p.Tube(arms, 11f, Palette.IconSteel);
            p.Shine(VectorPath.Polyline(P(-10, 14), P(-3, -26)), 3f);
        });
    }

    public static void Brush(IconPainter p)
    {
        var swoosh = new VectorPath().MoveTo(P(16, 106)).CubicTo(P(36, 88), P(54, 118), P(76, 104));
        p.Tube(swoosh, 16f, Palette.Primary);
        // Here the handle runs down from the origin and the bristles up from it. Handle, metal
        // band and bristles are drawn in that order, so each covers the end of the previous one.
        p.Placed(P(74, 56), 40f, () =>
        {
            p.Tube(VectorPath.Polyline(P(0, 0), P(0, 44)), 18f, Palette.IconGold);
            p.Part(VectorPath.RoundedRect(new Rect(-13f, -20f, 26f, 20f), 4f), Palette.IconSteel);
            var bristles = new VectorPath().MoveTo(P(-12, -18)).QuadTo(P(-15, -42), P(0, -56)).QuadTo(P(15, -42), P(12, -18)).Close();
            p.Part(bristles, Palette.Primary, () => p.Fill(VectorPath.Rectangle(new Rect(-20f, -60f, 40f, 16f)), Palette.Outline(Palette.Primary).WithAlpha(0.45f)));
            p.Shine(VectorPath.Polyline(P(-4, 6), P(-4, 38)), 4f);
        });
    }
}
