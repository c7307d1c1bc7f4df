/*
 * Paints the tooth-care icons onto the painter it is handed, working back to front so that later
 * parts cover the joints of earlier ones. Floss and Toothbrush are drawn upright around a local
 * origin and turned by Placed, whereas Tooth and Braces use icon coordinates directly. The one
 * shared value is the outline colour for pale parts.
 */
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons.Vector;
using static Veverovi.Game.UI.Icons.IconPainter;

namespace Veverovi.Game.UI.Icons.Drawings;

/// <summary>Icons of the teeth procedures: the cavity, braces, flossing and scaling.</summary>
internal static class TeethIcons
{
    /// <summary>
    /// Derived from the steel colour, not from the enamel it surrounds, and computed once when the
    /// type is initialised.
    /// </summary>
    private static readonly Color EnamelOutline = Palette.Outline(Palette.IconSteel);

    public static void Tooth(IconPainter p)
    {
        // The outline mirrors about x = 64: paired points add up to 128, as 24 and 104 do. Move
        // both of a pair to keep the tooth even.
        var tooth = new VectorPath()
            .MoveTo(P(64, 30))
            .CubicTo(P(52, 16), P(22, 18), P(24, 48))
            .CubicTo(P(25, 64), P(34, 72), P(36, 92))
            .CubicTo(P(38, 114), P(54, 114), P(56, 94))
            .QuadTo(P(58, 80), P(64, 80))
            .QuadTo(P(70, 80), P(72, 94))
            .CubicTo(P(74, 114), P(90, 114), P(92, 92))
            .CubicTo(P(94, 72), P(103, 64), P(104, 48))
            .CubicTo(P(106, 18), P(76, 16), P(64, 30))
            .Close();
        p.Part(tooth, Palette.IconEnamel, EnamelOutline, () =>
            p.Fill(VectorPath.Circle(P(112, 96), 48f), Palette.IconSteel.WithAlpha(0.35f)));
        p.Shine(new VectorPath().MoveTo(P(36, 46)).QuadTo(P(36, 32), P(48, 30)), 7f);
        p.Part(IconShapes.Sparkle(P(104, 20), 14f), Palette.IconGold);
    }

    public static void Braces(IconPainter p)
    {
        p.Part(VectorPath.RoundedRect(new Rect(12f, 20f, 104f, 30f), 15f), Palette.Tint(Palette.Cell, 0.35f), Palette.Outline(Palette.Cell));
        foreach (var x in new[] { 22f, 50.5f, 79f })
        {
            p.Part(VectorPath.RoundedRect(new Rect(x, 36f, 27f, 64f), 11f), Palette.IconEnamel, EnamelOutline);
        }
        p.Stroke(VectorPath.Polyline(P(14, 68), P(114, 68)), 5f, EnamelOutline);
        // Bracket centres are the teeth's left edges plus half their width of 27, so 22 gives
        // 35.5. The wire at y 68 is drawn first and passes behind the brackets.
        foreach (var x in new[] { 35.5f, 64f, 92.5f })
        {
            p.Part(VectorPath.RoundedRect(new Rect(x - 8f, 60f, 16f, 16f), 4f), Palette.IconSteel);
            p.Fill(VectorPath.Circle(P(x, 68), 3.5f), Palette.Prestige);
        }
    }

    public static void Floss(IconPainter p)
    {
        p.Placed(P(68, 60), 35f, () =>
        {
            p.Tube(VectorPath.Polyline(P(0, 10), P(0, 62)), 14f, Palette.IconCloth);
            var fork = new VectorPath().MoveTo(P(-17, -40)).LineTo(P(-17, -6)).QuadTo(P(-17, 10), P(0, 10)).QuadTo(P(17, 10), P(17, -6)).LineTo(P(17, -40));
            p.Tube(fork, 12f, Palette.IconCloth);
            p.Stroke(VectorPath.Polyline(P(-17, -36), P(17, -36)), 4f, Palette.White);
        });
        p.Part(IconShapes.Sparkle(P(24, 26), 12f), Palette.IconGold);
    }

    public static void Toothbrush(IconPainter p) => p.Placed(P(60, 76), 45f, () =>
    {
        p.Tube(VectorPath.Polyline(P(0, 0), P(0, 50)), 16f, Palette.IconCloth);
        p.Part(VectorPath.RoundedRect(new Rect(-10f, -58f, 20f, 64f), 10f), Palette.IconCloth);
        var bristles = new VectorPath();
        // Yields four tufts, at y -54, -44, -34 and -24. Their right ends at x -8 overlap the head
        // by 2.
        for (var y = -54f; y < -14f; y += 10f)
        {
            bristles.Add(VectorPath.RoundedRect(new Rect(-30f, y, 22f, 7f), 3f));
        }
        p.Part(bristles, Palette.White, EnamelOutline);
        // Sweeps one and a half waves down the bristle tips: x swings 5 either side of -36 while y
        // runs from -50 to -18, within the tufts' height.
        var paste = IconShapes.Curve(t => P(-36f + 5f * MathF.Sin(t * 3f * MathF.PI), -50f + 32f * t), 48);
        p.Tube(paste, 14f, Palette.Tint(Palette.Success, 0.55f), Palette.Outline(Palette.Success));
        p.Shine(VectorPath.Polyline(P(4, -48), P(4, -8)), 4f);
    });
}
