/*
 * Paints the general marks and decorations onto the painter it is handed, in coordinates centred
 * on (64, 64) with y growing downward. The icon methods are independent and share no state;
 * sparkles come from IconShapes. Inside a method the order of calls matters, because a later part
 * covers the joints and overlapping ends of earlier ones, while callbacks passed to Part add
 * detail to that part.
 */
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons.Vector;
using static Veverovi.Game.UI.Icons.IconPainter;

namespace Veverovi.Game.UI.Icons.Drawings;

/// <summary>Marks and decorations: lock, tick, plus, close, spark plug, research flask, megaphone, the live dot and the locked character.</summary>
internal static class MarkIcons
{
    public static void Lock(IconPainter p)
    {
        // The half circle starts at 180 degrees, the left leg's top at (42, 44), and sweeps over
        // the top to (86, 44). Both legs end at y 62, six below the body's upper edge, so the body
        // covers their ends.
        var shackle = new VectorPath().MoveTo(P(42, 62)).LineTo(P(42, 44)).ArcTo(P(64, 44), 22f, 180f, 180f).LineTo(P(86, 62));
        p.Tube(shackle, 15f, Palette.IconSteel);
        p.Part(VectorPath.RoundedRect(new Rect(24f, 56f, 80f, 60f), 14f), Palette.IconGold, () =>
            p.Fill(VectorPath.Rectangle(new Rect(0f, 98f, 128f, 20f)), Palette.Speed.WithAlpha(0.5f)));
        p.Fill(VectorPath.Circle(P(64, 80), 8f).Add(VectorPath.Polygon(P(59, 82), P(69, 82), P(72, 100), P(56, 100))), Palette.IconDark);
    }

    public static void Tick(IconPainter p) =>
        p.Tube(VectorPath.Polyline(P(24, 66), P(50, 92), P(104, 36)), 26f, Palette.Success);

    /// <summary>
    /// Both bars go into one path and one Tube call, so neither is painted over the other where
    /// they cross at (64, 64).
    /// </summary>
    public static void Plus(IconPainter p) =>
        p.Tube(VectorPath.Polyline(P(64, 22), P(64, 106)).Add(VectorPath.Polyline(P(22, 64), P(106, 64))), 26f, Palette.Success);

    public static void Close(IconPainter p)
    {
        p.Part(VectorPath.Circle(P(64, 64), 52f), Palette.Primary);
        var cross = VectorPath.Polyline(P(44, 44), P(84, 84)).Add(VectorPath.Polyline(P(84, 44), P(44, 84)));
        p.Tube(cross, 20f, Palette.White, Palette.Outline(Palette.Primary));
    }

    public static void SparkPlug(IconPainter p)
    {
        // The plug is built upright around a local origin and then tilted as a whole, from the
        // electrode up to the cap. Neighbouring pieces overlap by 2 to 4 units, so moving one
        // alone can open a gap. The sparkles stay outside the callback and keep untilted icon
        // coordinates.
        p.Placed(P(58, 64), 22f, () =>
        {
            p.Tube(VectorPath.Polyline(P(0, 34), P(0, 48), P(12, 48)), 8f, Palette.IconSteel);
            p.Part(VectorPath.RoundedRect(new Rect(-15f, 16f, 30f, 22f), 4f), Palette.IconSteel, () =>
            {
                // Gives three thread lines, at y 20, 26 and 32; 38 fails the test. The last drops
                // 3 units to 35, still above the thread's lower edge.
                for (var y = 20f; y < 38f; y += 6f)
                {
                    p.Stroke(VectorPath.Polyline(P(-16, y), P(16, y + 3)), 3f, Palette.Outline(Palette.IconSteel));
                }
            });
            p.Part(VectorPath.RoundedRect(new Rect(-26f, 0f, 52f, 18f), 5f), Palette.IconSteel);
            p.Part(VectorPath.RoundedRect(new Rect(-17f, -40f, 34f, 42f), 11f), Palette.IconEnamel, Palette.Outline(Palette.IconSteel), () =>
            {
                foreach (var y in new[] { -26f, -14f })
                {
                    p.Stroke(VectorPath.Polyline(P(-19, y), P(19, y)), 3f, Palette.IconSteel);
                }
            });
            p.Part(VectorPath.RoundedRect(new Rect(-8f, -56f, 16f, 18f), 4f), Palette.IconSteel);
        });
        p.Part(IconShapes.Sparkle(P(34, 110), 14f), Palette.Speed);
        p.Part(IconShapes.Sparkle(P(18, 88), 8f), Palette.Speed);
    }

    public static void Research(IconPainter p)
    {
        var flask = new VectorPath().MoveTo(P(52, 18)).LineTo(P(76, 18)).LineTo(P(76, 48)).LineTo(P(108, 102))
            .QuadTo(P(114, 114), P(100, 114)).LineTo(P(28, 114)).QuadTo(P(14, 114), P(20, 102)).LineTo(P(52, 48)).Close();
        p.Part(flask, Palette.Tint(Palette.IconCloth, 0.8f), Palette.Outline(Palette.IconCloth), () =>
        {
            // The liquid is drawn far wider than the flask, from x 0 to 128, so only its wavy
            // upper edge needs placing. The bubbles follow the shade, which would otherwise darken
            // the one at x 70.
            p.Fill(new VectorPath().MoveTo(P(0, 76)).CubicTo(P(40, 66), P(80, 86), P(128, 72)).LineTo(P(128, 128)).LineTo(P(0, 128)).Close(), Palette.Success);
            p.Fill(VectorPath.Rectangle(new Rect(64f, 60f, 64f, 68f)), Palette.Outline(Palette.Success).WithAlpha(0.3f));
            p.Fill(VectorPath.Circle(P(52, 96), 6f), Palette.White.WithAlpha(0.8f));
            p.Fill(VectorPath.Circle(P(70, 88), 4f), Palette.White.WithAlpha(0.8f));
            p.Shine(VectorPath.Polyline(P(58, 24), P(58, 50), P(40, 82)), 5f);
        });
        p.Part(VectorPath.RoundedRect(new Rect(44f, 10f, 40f, 12f), 5f), Palette.Tint(Palette.IconCloth, 0.6f), Palette.Outline(Palette.IconCloth));
        p.Part(VectorPath.Circle(P(88, 26), 7f), Palette.Tint(Palette.Success, 0.4f), Palette.Outline(Palette.Success));
        p.Part(VectorPath.Circle(P(100, 10), 4.5f), Palette.Tint(Palette.Success, 0.4f), Palette.Outline(Palette.Success));
    }

    public static void Megaphone(IconPainter p)
    {
        p.Part(VectorPath.RoundedRect(new Rect(38f, 72f, 16f, 34f), 6f), Palette.Outline(Palette.Primary));
        p.Part(VectorPath.RoundedRect(new Rect(12f, 46f, 22f, 36f), 8f), Palette.Primary);
        var horn = VectorPath.Polygon(P(30, 48), P(80, 24), P(80, 104), P(30, 80));
        p.Part(horn, Palette.Primary, () =>
            p.Fill(VectorPath.Rectangle(new Rect(0f, 70f, 128f, 60f)), Palette.Outline(Palette.Primary).WithAlpha(0.3f)));
        // The ellipse is centred on the horn's wide side and 40 high each way, so it spans y 24 to
        // 104, exactly that side's length; change both together.
        p.Part(VectorPath.Ellipse(P(80, 64), 10f, 40f), Palette.White, Palette.Outline(Palette.Primary));
        // Each start angle is minus half its sweep, which centres the arcs on 0 degrees, facing
        // right from the bell.
        var waves = new VectorPath().ArcTo(P(86, 64), 22f, -35f, 70f).Add(new VectorPath().ArcTo(P(86, 64), 34f, -40f, 80f));
        p.Stroke(waves, 7f, Palette.Speed);
    }

    public static void LiveDot(IconPainter p)
    {
        // Discs must go from largest to smallest, 54, 40, 28, or the later ones would cover the
        // rest.
        p.Fill(VectorPath.Circle(P(64, 64), 54f), Palette.Live.WithAlpha(0.25f));
        p.Fill(VectorPath.Circle(P(64, 64), 40f), Palette.White);
        p.Part(VectorPath.Circle(P(64, 64), 28f), Palette.Live);
        p.Shine(new VectorPath().ArcTo(P(64, 64), 17f, 200f, 60f), 5f);
    }

    public static void Person(IconPainter p)
    {
        var shoulders = new VectorPath().MoveTo(P(18, 116)).CubicTo(P(18, 86), P(38, 72), P(64, 72)).CubicTo(P(90, 72), P(110, 86), P(110, 116)).Close();
        p.Part(shoulders, Palette.Disabled, Palette.DisabledText);
        p.Part(VectorPath.Circle(P(64, 42), 24f), Palette.Disabled, Palette.DisabledText);
    }

    /// <summary>The spin wheel's pointer: a gold drop hanging point down over the wheel's rim.</summary>
    public static void WheelPointer(IconPainter p)
    {
        // The straight sides are tangents to the circle, so they run into the arc without a
        // corner. With the tip 68 below the centre and radius 36, acos(36 / 68) is about 58
        // degrees, giving contact at 90 + 58 = 148 degrees, or (33.5, 69.1). The sweep of 244 ends
        // at the mirrored point, 32 degrees. A new tip or radius needs all of these recomputed.
        var drop = new VectorPath().MoveTo(P(64, 118)).LineTo(P(33.5f, 69.1f)).ArcTo(P(64, 50), 36f, 148f, 244f).Close();
        p.Part(drop, Palette.IconGold, () =>
            p.Fill(VectorPath.Rectangle(new Rect(64f, 0f, 64f, 128f)), Palette.Outline(Palette.IconGold).WithAlpha(0.3f)));
        p.Part(VectorPath.Circle(P(64, 50), 13f), Palette.White, Palette.Outline(Palette.IconGold));
    }
}
