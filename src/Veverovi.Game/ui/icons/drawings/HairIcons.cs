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
        for (var i = 0; i < 8; i++)
        {
            teeth.Add(VectorPath.RoundedRect(new Rect(24f + i * 10.6f, 56f, 6.5f, 40f), 3.2f));
        }
        p.Part(teeth, IconColors.Primary);
        p.Part(VectorPath.RoundedRect(new Rect(18f, 36f, 92f, 26f), 12f), IconColors.Primary);
        p.Shine(VectorPath.Polyline(P(30, 45), P(92, 45)));
    });

    public static void Scissors(IconPainter p)
    {
        var pivot = P(64, 58);
        ScissorHalf(p, pivot, -30f);
        ScissorHalf(p, pivot, 30f);
        p.Part(VectorPath.Circle(pivot, 5.5f), IconColors.IconSteel);
    }

    private static void ScissorHalf(IconPainter p, Vector2 pivot, float degrees) => p.Placed(pivot, degrees, () =>
    {
        p.Tube(VectorPath.Polyline(P(0, 0), P(0, 26)), 12f, IconColors.Primary);
        p.Part(IconShapes.Ring(P(0, 38), 14f, 7f), IconColors.Primary, rule: FillRule.EvenOdd);
        var blade = new VectorPath().MoveTo(P(-7, 6)).QuadTo(P(-10, -28), P(0, -52)).QuadTo(P(6, -26), P(7, 6)).Close();
        p.Part(blade, IconColors.IconSteel, () => p.Fill(VectorPath.Rectangle(new Rect(1f, -60f, 10f, 70f)), IconColors.Tint(IconColors.IconSteel, 0.5f)));
    });

    public static void HairTuft(IconPainter p)
    {
        Strand(p, P(42, 92), P(36, 60), P(20, 44), P(24, 22));
        Strand(p, P(64, 88), P(66, 58), P(54, 38), P(62, 14));
        Strand(p, P(86, 92), P(92, 62), P(108, 50), P(100, 26));
        var skin = new VectorPath().ArcTo(P(64, 114), new Vector2(54f, 30f), 180f, 180f).Close();
        p.Part(skin, IconColors.IconSkin, IconColors.Outline(IconColors.Cell));
        foreach (var root in new[] { P(42, 94), P(64, 90), P(86, 94) })
        {
            p.Fill(VectorPath.Ellipse(root, 5f, 3.5f), IconColors.Outline(IconColors.IconHair));
        }
        PlusBadge(p, P(102, 100));
    }

    private static void Strand(IconPainter p, Vector2 root, Vector2 c1, Vector2 c2, Vector2 tip) =>
        p.Tube(new VectorPath().MoveTo(root).CubicTo(c1, c2, tip), 13f, IconColors.IconHair);

    private static void PlusBadge(IconPainter p, Vector2 center)
    {
        p.Part(VectorPath.Circle(center, 16f), IconColors.Success);
        var cross = VectorPath.Polyline(center + P(-8, 0), center + P(8, 0)).Add(VectorPath.Polyline(center + P(0, -8), center + P(0, 8)));
        p.Stroke(cross, 6f, IconColors.White);
    }

    public static void HairCurl(IconPainter p)
    {
        var center = P(58, 70);
        var spiral = IconShapes.Curve(t =>
        {
            var angle = (200f + t * 560f) * MathF.PI / 180f;
            var radius = 40f * (1f - 0.72f * t);
            return center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        });
        var tail = new VectorPath().MoveTo(P(108, 14)).CubicTo(P(90, 20), P(40, 20), center + P(-37.6f, -13.7f));
        p.Tube(tail, 18f, IconColors.IconHair);
        p.Tube(spiral, 18f, IconColors.IconHair);
        p.Shine(IconShapes.Curve(t =>
        {
            var angle = (220f + t * 80f) * MathF.PI / 180f;
            return center + 38f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }), 4f);
    }

    public static void DyeBottle(IconPainter p)
    {
        var nozzle = VectorPath.Polygon(P(58, 12), P(70, 12), P(74, 32), P(54, 32));
        p.Part(nozzle, IconColors.White, IconColors.Outline(IconColors.Prestige));
        var shoulder = VectorPath.Polygon(P(50, 30), P(78, 30), P(90, 50), P(38, 50));
        p.Part(shoulder, IconColors.Tint(IconColors.Prestige, 0.3f));
        var body = VectorPath.RoundedRect(new Rect(30f, 46f, 68f, 70f), 14f);
        p.Part(body, IconColors.Prestige, () => p.Fill(VectorPath.Rectangle(new Rect(76f, 40f, 30f, 80f)), IconColors.Outline(IconColors.Prestige).WithAlpha(0.35f)));
        p.Part(VectorPath.RoundedRect(new Rect(40f, 64f, 48f, 32f), 8f), IconColors.White, IconColors.Outline(IconColors.Prestige));
        p.Stroke(new VectorPath().MoveTo(P(48, 84)).CubicTo(P(56, 68), P(64, 96), P(80, 76)), 6f, IconColors.Primary);
        p.Part(Droplet(P(96, 22), 9f), IconColors.Primary);
        p.Shine(VectorPath.Polyline(P(38, 60), P(38, 104)));
    }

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
        p.Part(handle, IconColors.IconCloth, () =>
        {
            for (var y = 70f; y <= 102f; y += 10f)
            {
                p.Stroke(VectorPath.Polyline(P(50, y), P(78, y)), 4f, IconColors.Outline(IconColors.IconCloth));
            }
        });
        p.Part(VectorPath.RoundedRect(new Rect(57f, 34f, 14f, 16f), 4f), IconColors.IconSteel);
        var head = VectorPath.RoundedRect(new Rect(24f, 12f, 80f, 26f), 9f);
        p.Part(head, IconColors.IconSteel, () => p.Fill(VectorPath.Rectangle(new Rect(20f, 22f, 88f, 6f)), IconColors.Outline(IconColors.IconSteel)));
        p.Shine(VectorPath.Polyline(P(34, 17), P(94, 17)), 4f);
    });
}
