/*
 * Draws the currency pictures, each as one outlined part whose inner tones are clipped to its
 * silhouette, with a highlight added afterwards on top. Cell takes its outline from IconShapes,
 * while Diamond and Cash define their own in the painter's 128-unit coordinates.
 */
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons.Vector;
using static Veverovi.Game.UI.Icons.IconPainter;

namespace Veverovi.Game.UI.Icons.Drawings;

/// <summary>The two currencies: cells, a heart (or, where the remote switch asks for it, a banknote), and diamonds, a cut gem.</summary>
internal static class CurrencyIcons
{
    public static void Cell(IconPainter p)
    {
        var heart = IconShapes.Heart();
        // The circle is centred at the lower right and reaches beyond the heart; the clip leaves
        // only a shaded corner.
        p.Part(heart, Palette.Cell, Palette.CellOutline, () =>
            p.Fill(VectorPath.Circle(P(104, 112), 54f), Palette.CellOutline.WithAlpha(0.3f)));
        p.Shine(new VectorPath().MoveTo(P(26, 52)).CubicTo(P(24, 38), P(32, 30), P(42, 30)), 8f);
    }

    public static void Diamond(IconPainter p)
    {
        var gem = VectorPath.Polygon(P(36, 22), P(92, 22), P(116, 50), P(64, 112), P(12, 50));
        var light = Palette.Tint(Palette.Diamond, 0.45f);
        // The tones share corners such as (50, 50) and (78, 50), which the facet lines repeat, so
        // moving one means moving the others. The lines come last to cover the seams between
        // tones.
        p.Part(gem, Palette.Diamond, Palette.DiamondOutline, () =>
        {
            p.Fill(VectorPath.Polygon(P(36, 22), P(92, 22), P(78, 50), P(50, 50)), light);
            p.Fill(VectorPath.Polygon(P(50, 50), P(78, 50), P(64, 112)), Palette.Tint(Palette.Diamond, 0.2f));
            p.Fill(VectorPath.Polygon(P(92, 22), P(116, 50), P(78, 50)), Palette.DiamondOutline.WithAlpha(0.35f));
            p.Fill(VectorPath.Polygon(P(78, 50), P(116, 50), P(64, 112)), Palette.DiamondOutline.WithAlpha(0.35f));
            var facets = VectorPath.Polyline(P(12, 50), P(116, 50))
                .Add(VectorPath.Polyline(P(36, 22), P(50, 50), P(64, 112), P(78, 50), P(92, 22)))
                .Add(VectorPath.Polyline(P(50, 50), P(64, 22), P(78, 50)));
            p.Stroke(facets, 3f, Palette.DiamondOutline);
        });
        p.Fill(IconShapes.Sparkle(P(34, 38), 8f), Palette.White);
    }

    /// <summary>The cell currency drawn as cash: a green note with a round seal.</summary>
    public static void Cash(IconPainter p)
    {
        var note = VectorPath.RoundedRect(new Rect(10, 30, 108, 68), 10f);
        p.Part(note, Palette.Success, Palette.Outline(Palette.Success), () =>
        {
            // The panel is inset by 10 units on each side of the note. The seal's circles go from
            // large to small round the note's centre (64, 64), leaving a ring 8 units wide.
            p.Fill(VectorPath.RoundedRect(new Rect(20, 40, 88, 48), 6f), Palette.Tint(Palette.Success, 0.35f));
            p.Fill(VectorPath.Circle(P(64, 64), 17f), Palette.Success);
            p.Fill(VectorPath.Circle(P(64, 64), 9f), Palette.Tint(Palette.Success, 0.6f));
        });
        p.Shine(new VectorPath().MoveTo(P(20, 44)).LineTo(P(44, 44)), 6f);
    }
}
