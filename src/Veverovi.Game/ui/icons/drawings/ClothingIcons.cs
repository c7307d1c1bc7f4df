/*
 * Draws the clothes from fixed coordinates on the painter's 128-unit square, each garment layered
 * from back to front so that collars, knots and lapels hide the edges beneath them. Seams and
 * stripes are passed to Part as callbacks and clipped to the cloth, which lets them run past its
 * edge. Shirt and Vest share Buttons, which must come after the cloth it sits on.
 */
using Veverovi.Game.UI.Icons.Vector;
using static Veverovi.Game.UI.Icons.IconPainter;

namespace Veverovi.Game.UI.Icons.Drawings;

/// <summary>Icons of the clothes: shirt, tie, vest and coat.</summary>
internal static class ClothingIcons
{
    public static void Shirt(IconPainter p)
    {
        var body = VectorPath.Polygon(P(44, 18), P(14, 36), P(24, 62), P(36, 56), P(36, 114), P(92, 114), P(92, 56), P(104, 62), P(114, 36), P(84, 18));
        // The seam runs to y = 120, past the hem at 114; the clip cuts it there, so it meets the
        // hem without a gap.
        p.Part(body, Palette.IconCloth, () =>
            p.Stroke(VectorPath.Polyline(P(64, 34), P(64, 120)), 4f, Palette.Outline(Palette.IconCloth)));
        p.Part(VectorPath.Polygon(P(44, 16), P(64, 34), P(52, 44)), Palette.White, Palette.Outline(Palette.IconCloth));
        p.Part(VectorPath.Polygon(P(84, 16), P(64, 34), P(76, 44)), Palette.White, Palette.Outline(Palette.IconCloth));
        Buttons(p, 56f, 76f, 96f);
    }

    /// <summary>
    /// Places buttons on the line x = 64, so it suits only garments whose opening lies there; the
    /// heights are y positions, not sizes.
    /// </summary>
    private static void Buttons(IconPainter p, params float[] heights)
    {
        foreach (var y in heights)
        {
            p.Part(VectorPath.Circle(P(64, y), 3.5f), Palette.White, Palette.Text);
        }
    }

    public static void Tie(IconPainter p)
    {
        var blade = VectorPath.Polygon(P(55, 36), P(73, 36), P(90, 94), P(64, 118), P(38, 94));
        p.Part(blade, Palette.Prestige, () =>
        {
            // Stripes start at y = 30, 52, 74, 96 and 118 and each drops 26 units from left to
            // right. They are wider than the blade and rely on its clip.
            for (var y = 30f; y < 130f; y += 22f)
            {
                p.Stroke(VectorPath.Polyline(P(30, y), P(100, y + 26)), 7f, Palette.Tint(Palette.Prestige, 0.4f));
            }
        });
        p.Part(VectorPath.Polygon(P(48, 12), P(80, 12), P(72, 40), P(56, 40)), Palette.Prestige);
    }

    public static void Vest(IconPainter p)
    {
        p.Part(VectorPath.Polygon(P(46, 14), P(82, 14), P(64, 72)), Palette.White, Palette.Outline(Palette.IconSteel));
        // The halves stop at x = 62 and 66. Each 4-unit outline reaches 2 units beyond its edge,
        // so the two meet at 64, where the buttons go.
        var left = new VectorPath().MoveTo(P(46, 12)).LineTo(P(62, 70)).LineTo(P(62, 110)).LineTo(P(44, 118)).LineTo(P(22, 106))
            .LineTo(P(22, 56)).QuadTo(P(38, 50), P(38, 12)).Close();
        var right = new VectorPath().MoveTo(P(82, 12)).LineTo(P(66, 70)).LineTo(P(66, 110)).LineTo(P(84, 118)).LineTo(P(106, 106))
            .LineTo(P(106, 56)).QuadTo(P(90, 50), P(90, 12)).Close();
        p.Part(left, Palette.Success);
        p.Part(right, Palette.Success);
        p.Stroke(VectorPath.Polyline(P(32, 86), P(48, 86)), 4f, Palette.Outline(Palette.Success));
        p.Stroke(VectorPath.Polyline(P(80, 86), P(96, 86)), 4f, Palette.Outline(Palette.Success));
        Buttons(p, 80f, 96f);
    }

    public static void Coat(IconPainter p)
    {
        // The arc begins where the line ends, at (64, 24), and sweeps -260 degrees, up the right
        // side and over the top, leaving the hook open at its lower left.
        var hook = new VectorPath().MoveTo(P(64, 30)).LineTo(P(64, 24)).ArcTo(P(64, 16), 8f, 90f, -260f);
        p.Tube(hook, 8f, Palette.IconSteel);
        var coat = Palette.IconHair;
        var sleeves = VectorPath.Polygon(P(30, 40), P(14, 60), P(16, 112), P(30, 112), P(34, 62))
            .Add(VectorPath.Polygon(P(98, 40), P(114, 60), P(112, 112), P(98, 112), P(94, 62)));
        p.Part(sleeves, coat);
        var body = VectorPath.Polygon(P(30, 40), P(52, 30), P(76, 30), P(98, 40), P(96, 118), P(32, 118));
        p.Part(body, coat, () =>
            p.Stroke(VectorPath.Polyline(P(64, 70), P(64, 124)), 4f, Palette.Outline(coat)));
        var lapels = VectorPath.Polygon(P(52, 30), P(64, 72), P(46, 56), P(42, 36))
            .Add(VectorPath.Polygon(P(76, 30), P(64, 72), P(82, 56), P(86, 36)));
        p.Part(lapels, Palette.Tint(coat, 0.3f), Palette.Outline(coat));
        // These sit at x = 72, right of the seam, so the shared Buttons, fixed at x = 64, does not
        // fit.
        foreach (var y in new[] { 84f, 100f })
        {
            p.Part(VectorPath.Circle(P(72, y), 3.5f), Palette.IconGold);
        }
    }
}
