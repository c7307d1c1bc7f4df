/*
 * Paints the hair icons onto the painter it is handed, in coordinates centred on (64, 64) with y
 * growing downward. The class keeps no state, so the order of calls shapes the picture: pieces go
 * down back to front, and later ones hide the overlapping ends of earlier ones. ScissorHalf,
 * PlusBadge, RingletAt and Droplet supply repeated or computed pieces to the icon methods.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons.Vector;
using static Veverovi.Game.UI.Icons.IconPainter;

namespace Veverovi.Game.UI.Icons.Drawings;

/// <summary>Icons of the hair procedures: styling, trimming, transplant, dye, curls and the shave.</summary>
internal static class HairIcons
{
    public static void Comb(IconPainter p) => p.Rotated(-24f, P(64, 64), () =>
    {
        var teeth = new VectorPath();
        // Teeth start 10.6 apart and are 6.5 wide, leaving gaps of 4.1; the eighth ends at 24 + 7
        // * 10.6 + 6.5 = 104.7, inside the back's right edge at 110. Their tops at y 56 vanish
        // under the back, which reaches down to 62.
        for (var i = 0; i < 8; i++)
        {
            teeth.Add(VectorPath.RoundedRect(new Rect(24f + i * 10.6f, 56f, 6.5f, 40f), 3.2f));
        }
        p.Part(teeth, Palette.Primary);
        p.Part(VectorPath.RoundedRect(new Rect(18f, 36f, 92f, 26f), 12f), Palette.Primary);
        p.Shine(VectorPath.Polyline(P(30, 45), P(92, 45)));
    });

    public static void Scissors(IconPainter p) => p.Transformed(Matrix3x2.CreateScale(1.15f, P(64, 64)), () =>
    {
        var pivot = P(64, 58);
        ScissorHalf(p, pivot, -30f);
        ScissorHalf(p, pivot, 30f);
        p.Part(VectorPath.Circle(pivot, 5.5f), Palette.IconSteel);
    });

    /// <summary>
    /// Works in local coordinates with the pivot at the origin: the blade tip lies 52 above it and
    /// the finger ring ends 38 + 14 = 52 below, so the two halves differ only in angle.
    /// </summary>
    private static void ScissorHalf(IconPainter p, Vector2 pivot, float degrees) => p.Placed(pivot, degrees, () =>
    {
        p.Tube(VectorPath.Polyline(P(0, 0), P(0, 26)), 12f, Palette.Primary);
        // EvenOdd keeps the finger hole open, since the ring is just two nested circles in one
        // path.
        p.Part(IconShapes.Ring(P(0, 38), 14f, 7f), Palette.Primary, rule: FillRule.EvenOdd);
        var blade = new VectorPath().MoveTo(P(-7, 6)).QuadTo(P(-10, -28), P(0, -52)).QuadTo(P(6, -26), P(7, 6)).Close();
        p.Part(blade, Palette.IconSteel, () => p.Fill(VectorPath.Rectangle(new Rect(1f, -60f, 10f, 70f)), Palette.Tint(Palette.IconSteel, 0.5f)));
    });

    public static void HairTuft(IconPainter p)
    {
        var mound = new Vector2(54f, 30f);
        var moundCenter = P(64, 116);
        var roots = new List<Vector2>();
        for (var i = 0; i < 5; i++)
        {
            var x = 36f + i * 14f;
            var across = (x - moundCenter.X) / mound.X;
            // The root lies on the ellipse's upper edge, then 4 lower so that the mound, painted
            // later, hides the strand's base. For x = 36, across is about -0.52 and y about 94.3.
            // An x more than 54 from the centre would make the square root NaN.
            roots.Add(P(x, moundCenter.Y - mound.Y * MathF.Sqrt(1f - across * across) + 4f));
        }
        for (var i = 0; i < roots.Count; i++)
        {
            // The rise is 48, 58, 68, 58, 48 for i = 0 to 4, while the lean to the right grows
            // from 16 to 28.
            var tip = roots[i] + P(16f + i * 3f, -48f - (2 - Math.Abs(i - 2)) * 10f);
            var strand = new VectorPath().MoveTo(roots[i]).CubicTo(roots[i] + P(-8, -22), tip + P(-16, 12), tip);
            p.Tube(strand, 13f, Palette.IconHair);
        }
        p.Part(new VectorPath().ArcTo(moundCenter, mound, 180f, 180f).Close(), Palette.IconSkin, Palette.Outline(Palette.Cell));
        foreach (var root in roots)
        {
            p.Fill(VectorPath.Ellipse(root + P(0, 1), 4.5f, 3f), Palette.Outline(Palette.IconHair));
        }
        PlusBadge(p, P(104, 100));
    }

    private static void PlusBadge(IconPainter p, Vector2 center)
    {
        p.Part(VectorPath.Circle(center, 16f), Palette.Success);
        var cross = VectorPath.Polyline(center + P(-8, 0), center + P(8, 0)).Add(VectorPath.Polyline(center + P(0, -8), center + P(0, 8)));
        p.Stroke(cross, 6f, Palette.White);
    }

    /// <summary>A springy ringlet, drawn half a turn at a time so each loop passes in front of the one before.</summary>
    public static void HairCurl(IconPainter p)
    {
        const float turns = 2.75f;
        // The cast cuts 5.5 to 5, so a piece spans 2.75 / 5 = 0.55 of a turn; together they still
        // cover t from 0 to 1.
        const int pieces = (int)(turns * 2f);
        for (var piece = 0; piece < pieces; piece++)
        {
            var from = piece / (float)pieces;
            var to = (piece + 1) / (float)pieces;
            p.Tube(IconShapes.Curve(t => RingletAt(from + (to - from) * t, turns), 32), 15f, Palette.IconHair);
        }
        p.Tube(new VectorPath().MoveTo(P(40, 10)).QuadTo(P(56, 8), RingletAt(0f, turns)), 15f, Palette.IconHair);
    }

    private static Vector2 RingletAt(float t, float turns)
    {
        var angle = t * turns * 2f * MathF.PI;
        var radius = 28f * (1f - 0.35f * t);
        // At t = 0 this is (64, 15), where the lead-in strand joins; at t = 1 the radius has
        // shrunk to 18.2 and the point is (45.8, 104).
        return P(64f + radius * MathF.Sin(angle), 26f + 78f * t - 11f * MathF.Cos(angle));
    }

    public static void DyeBottle(IconPainter p)
    {
        var nozzle = VectorPath.Polygon(P(58, 12), P(70, 12), P(74, 32), P(54, 32));
        p.Part(nozzle, Palette.White, Palette.Outline(Palette.Prestige));
        var shoulder = VectorPath.Polygon(P(50, 30), P(78, 30), P(90, 50), P(38, 50));
        p.Part(shoulder, Palette.Tint(Palette.Prestige, 0.3f));
        var body = VectorPath.RoundedRect(new Rect(30f, 46f, 68f, 70f), 14f);
        p.Part(body, Palette.Prestige, () => p.Fill(VectorPath.Rectangle(new Rect(76f, 40f, 30f, 80f)), Palette.Outline(Palette.Prestige).WithAlpha(0.35f)));
        p.Part(VectorPath.RoundedRect(new Rect(40f, 64f, 48f, 32f), 8f), Palette.White, Palette.Outline(Palette.Prestige));
        p.Stroke(new VectorPath().MoveTo(P(48, 84)).CubicTo(P(56, 68), P(64, 96), P(80, 76)), 6f, Palette.Primary);
        p.Part(Droplet(P(98, 32), 9f), Palette.Primary);
        p.Shine(VectorPath.Polyline(P(38, 60), P(38, 104)));
    }

    /// <summary>
    /// The arc's centre sits 0.1 radius above the bottom argument, so the drop extends 0.9 radius
    /// below that point and 2.4 above it: y 10.4 to 40.1 for the dye bottle.
    /// </summary>
    private static VectorPath Droplet(Vector2 bottom, float radius) =>
        new VectorPath()
            .MoveTo(bottom + P(0, -2.4f * radius))
            .QuadTo(bottom + P(radius, -1.2f * radius), bottom + P(radius, -radius * 0.1f))
            .ArcTo(bottom + P(0, -radius * 0.1f), radius, 0f, 180f)
            .QuadTo(bottom + P(-radius, -1.2f * radius), bottom + P(0, -2.4f * radius))
            .Close();

    public static void Razor(IconPainter p) => p.Rotated(-32f, P(64, 64), () =>
    {
        var handle = VectorPath.RoundedRect(new Rect(54f, 46f, 20f, 72f), 10f);
        p.Part(handle, Palette.IconCloth, () =>
        {
            for (var y = 70f; y <= 102f; y += 10f)
            {
                p.Stroke(VectorPath.Polyline(P(50, y), P(78, y)), 4f, Palette.Outline(Palette.IconCloth));
            }
        });
        p.Part(VectorPath.RoundedRect(new Rect(57f, 34f, 14f, 16f), 4f), Palette.IconSteel);
        var head = VectorPath.RoundedRect(new Rect(28f, 14f, 72f, 24f), 9f);
        p.Part(head, Palette.IconSteel, () => p.Fill(VectorPath.Rectangle(new Rect(24f, 23f, 80f, 6f)), Palette.Outline(Palette.IconSteel)));
        p.Shine(VectorPath.Polyline(P(38, 19), P(90, 19)), 4f);
    });
}
