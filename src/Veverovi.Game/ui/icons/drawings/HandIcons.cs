using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons.Vector;
using static Veverovi.Game.UI.Icons.IconPainter;

namespace Veverovi.Game.UI.Icons.Drawings;

/// <summary>The pointing hand of the first steps: a friendly glove-soft hand, the index finger up, with a cuff.</summary>
internal static class HandIcons
{
    public static void PointingUp(IconPainter p) => Hand(p);

    /// <summary>The same hand turned over, for controls at the bottom edge.</summary>
    public static void PointingDown(IconPainter p) => p.Rotated(180f, P(64, 64), () => Hand(p));

    private static void Hand(IconPainter p)
    {
        var skin = Palette.IconSkin;
        var fold = Palette.Outline(skin).WithAlpha(0.55f);
        // The index finger points straight up; its tip is the point that touches the control.
        p.Part(VectorPath.RoundedRect(new Rect(44f, 4f, 24f, 70f), 12f), skin);
        // The palm with the three folded fingers.
        var palm = new VectorPath().MoveTo(P(40, 56)).LineTo(P(92, 52))
            .QuadTo(P(104, 52), P(104, 66)).LineTo(P(102, 92))
            .QuadTo(P(98, 108), P(82, 108)).LineTo(P(50, 108))
            .QuadTo(P(34, 108), P(32, 92)).LineTo(P(32, 66))
            .QuadTo(P(32, 56), P(40, 56)).Close();
        p.Part(palm, skin, () =>
        {
            foreach (var x in new[] { 68f, 84f })
            {
                p.Stroke(VectorPath.Polyline(P(x, 54), P(x, 72)), 3f, fold);
            }
            p.Fill(VectorPath.Rectangle(new Rect(0f, 96f, 128f, 20f)), Palette.Outline(skin).WithAlpha(0.25f));
        });
        // The thumb lies across the palm.
        var thumb = new VectorPath().MoveTo(P(30, 66)).QuadTo(P(22, 80), P(34, 88))
            .LineTo(P(58, 90)).QuadTo(P(66, 86), P(60, 78)).LineTo(P(40, 70)).Close();
        p.Part(thumb, skin);
        p.Part(VectorPath.RoundedRect(new Rect(36f, 106f, 64f, 18f), 6f), Palette.Primary);
        p.Shine(VectorPath.Polyline(P(50, 14), P(50, 44)), 5f);
    }
}
