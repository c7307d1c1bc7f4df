/*
 * Draws each button picture from fixed coordinates on the painter's 128-unit square, whatever the
 * final pixel size. A method paints from back to front, so the order of its calls decides what
 * covers what, and many joins are hidden only because a later part overlaps an earlier one.
 * Shading passed to Part as a callback is clipped to that part, so its rectangles and circles may
 * run far past the shape. Around serves the gear and the wheel, and NoAds builds on Video;
 * otherwise the methods share only the palette and the shape helpers.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons.Vector;
using static Veverovi.Game.UI.Icons.IconPainter;

namespace Veverovi.Game.UI.Icons.Drawings;

/// <summary>The side buttons of the gameplay screen: settings, store, time travel, speed, wheel, gift, videos and prestige.</summary>
internal static class ButtonIcons
{
    /// <summary>
    /// Taken in turn by the eight sectors of the wheel. Four colours fit twice, so no two
    /// neighbours match; seven would give sectors 7 and 0, which touch, the same colour.
    /// </summary>
    private static readonly Color[] WheelColours = [Palette.Primary, Palette.Speed, Palette.Diamond, Palette.Success];

    public static void Settings(IconPainter p)
    {
        var center = P(64, 64);
        var gear = new VectorPath();
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            // Teeth stand 45 degrees apart. Each spans 34 degrees at radius 40 and narrows to 20
            // degrees at radius 54, which leaves an 11-degree gap at the root before the next one.
            var mid = i * 360f / teeth;
            gear.LineTo(Around(center, 40f, mid - 17f));
            gear.LineTo(Around(center, 54f, mid - 10f));
            gear.LineTo(Around(center, 54f, mid + 10f));
            gear.LineTo(Around(center, 40f, mid + 17f));
        }
        // The hub circle joins the same path so that the even-odd rule cuts it out as a hole. Part
        // clips with that rule too, which keeps the shade out of the hole.
        gear.Close().Add(VectorPath.Circle(center, 16f));
        p.Part(gear, Palette.IconSteel, () =>
            p.Fill(VectorPath.Circle(P(96, 100), 44f), Palette.Outline(Palette.IconSteel).WithAlpha(0.3f)), FillRule.EvenOdd);
        p.Shine(new VectorPath().ArcTo(center, 28f, 200f, 60f), 5f);
    }

    /// <summary>
    /// Turns a polar position into a point. Because y grows downwards, angles run clockwise on
    /// screen: 0 is right, 90 is below and -90 is above the centre.
    /// </summary>
    private static Vector2 Around(Vector2 center, float radius, float degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        return center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    public static void Store(IconPainter p)
    {
        // The arc starts at 180 degrees and sweeps +180, so it rises from (44, 40) over the top at
        // y = 20 and comes down at (84, 40). The ends reach y = 52, below the bag's top edge at
        // 46, and the bag drawn next covers them.
        var handle = new VectorPath().MoveTo(P(44, 52)).LineTo(P(44, 40)).ArcTo(P(64, 40), 20f, 180f, 180f).LineTo(P(84, 52));
        p.Tube(handle, 10f, Palette.Outline(Palette.Primary));
        var bag = VectorPath.Polygon(P(24, 46), P(104, 46), P(110, 114), P(18, 114));
        p.Part(bag, Palette.Primary, () =>
            p.Fill(VectorPath.Rectangle(new Rect(0f, 46f, 128f, 14f)), Palette.Outline(Palette.Primary).WithAlpha(0.35f)));
        // Scaling comes first in the product, so the offset is in full-size units: x = 64 in the
        // heart's coordinates lands at 64 * 0.34 + 42, about 64, the middle of the bag.
        p.Transformed(Matrix3x2.CreateScale(0.34f) * Matrix3x2.CreateTranslation(42f, 64f), () => p.Fill(IconShapes.Heart(), Palette.White));
    }

    public static void TimeTravel(IconPainter p)
    {
        var glass = new VectorPath()
            .MoveTo(P(34, 24)).LineTo(P(94, 24))
            .CubicTo(P(94, 52), P(70, 56), P(70, 64))
            .CubicTo(P(70, 72), P(94, 76), P(94, 104))
            .LineTo(P(34, 104))
            .CubicTo(P(34, 76), P(58, 72), P(58, 64))
            .CubicTo(P(58, 56), P(34, 52), P(34, 24))
            .Close();
        p.Part(glass, Palette.Tint(Palette.IconCloth, 0.75f), Palette.Outline(Palette.IconCloth), () =>
        {
            // The glass outline trims this band into the upper sand, from y = 42 down to the neck.
            // The ellipse makes the heap below and the thin line joins the two.
            p.Fill(VectorPath.Rectangle(new Rect(0f, 42f, 128f, 30f)), Palette.Speed);
            p.Fill(VectorPath.Ellipse(P(64, 108), 30f, 20f), Palette.Speed);
            p.Stroke(VectorPath.Polyline(P(64, 64), P(64, 100)), 3f, Palette.Speed);
        });
        p.Shine(VectorPath.Polyline(P(42, 30), P(44, 40)), 4f);
        // The caps come after the glass because they hide its flat ends: they cover y 10 to 26 and
        // 100 to 116, while the glass runs from 24 to 104.
        foreach (var y in new[] { 10f, 100f })
        {
            p.Part(VectorPath.RoundedRect(new Rect(24f, y, 80f, 16f), 7f), Palette.Prestige);
        }
    }

    public static void SpeedBoost(IconPainter p)
    {
        var bolt = VectorPath.Polygon(P(78, 8), P(28, 72), P(60, 72), P(48, 120), P(102, 52), P(70, 52), P(86, 8));
        p.Part(bolt, Palette.Speed, () =>
            p.Fill(VectorPath.Rectangle(new Rect(64f, 50f, 64f, 80f)), Palette.Outline(Palette.Speed).WithAlpha(0.3f)));
        p.Shine(VectorPath.Polyline(P(74, 18), P(44, 62)), 5f);
    }

    public static void SpinWheel(IconPainter p)
    {
        var center = P(64, 68);
        const int sectors = 8;
        for (var i = 0; i < sectors; i++)
        {
            // Starting at -90 puts the first sector's edge at the top; each sector then sweeps 45
            // degrees clockwise.
            var start = -90f + i * 360f / sectors;
            var sector = new VectorPath().MoveTo(center).ArcTo(center, 46f, start, 360f / sectors).Close();
            p.Fill(sector, WheelColours[i % WheelColours.Length]);
        }
        // The rim covers radii 42 to 54, so it hides the outer edge of the sectors at 46.
        p.Tube(VectorPath.Circle(center, 48f), 12f, Palette.Prestige);
        for (var i = 0; i < sectors; i++)
        {
            // The offset -67.5 is -90 plus half a sector, which centres each dot on its sector.
            p.Fill(VectorPath.Circle(Around(center, 48f, -67.5f + i * 360f / sectors), 3f), Palette.White);
        }
        p.Part(VectorPath.Circle(center, 10f), Palette.White, Palette.Prestige);
        // Drawn last so that its tip, at y = 30, lies over the rim, whose top is at y = 14.
        p.Part(VectorPath.Polygon(P(52, 8), P(76, 8), P(64, 30)), Palette.IconGold);
    }

    public static void Gift(IconPainter p)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor mirrors both position and tilt: the loops stand at x = 48 and 80,
            // turned -30 and 30 degrees. They are drawn first so that the lid and the knot cover
            // their lower ends.
            p.Placed(P(64 + side * 16, 30), side * 30f, () =>
                p.Part(IconShapes.Ring(P(0, 0), 16f, 7f), Palette.IconGold, rule: FillRule.EvenOdd));
        }
        var box = VectorPath.RoundedRect(new Rect(22f, 58f, 84f, 56f), 6f);
        p.Part(box, Palette.Primary, () =>
            p.Fill(VectorPath.Rectangle(new Rect(0f, 58f, 128f, 12f)), Palette.Outline(Palette.Primary).WithAlpha(0.35f)));
        // The lid ends at y = 62 and overlaps the box, so of the shade painted from 58 to 70 only
        // the lower part shows, as the lid's shadow.
        p.Part(VectorPath.RoundedRect(new Rect(16f, 40f, 96f, 22f), 6f), Palette.Primary);
        p.Part(VectorPath.Rectangle(new Rect(56f, 40f, 16f, 74f)), Palette.IconGold);
        p.Part(VectorPath.Circle(P(64, 38), 8f), Palette.IconGold);
    }

    public static void Calendar(IconPainter p)
    {
        var page = VectorPath.RoundedRect(new Rect(16f, 26f, 96f, 88f), 14f);
        p.Part(page, Palette.IconEnamel, Palette.Outline(Palette.IconSteel), () =>
            p.Fill(VectorPath.Rectangle(new Rect(0f, 26f, 128f, 28f)), Palette.Primary));
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Days count from 0 along the rows, so the highlighted day 4 is row 1, column 1:
                // the middle of the lower row.
                var day = (row * 3) + column;
                p.Fill(VectorPath.RoundedRect(new Rect(30f + (column * 26f), 64f + (row * 24f), 16f, 16f), 4f),
                    day == 4 ? Palette.Speed : Palette.Tint(Palette.Prestige, 0.55f));
            }
        }
        foreach (var x in new[] { 42f, 86f })
        {
            p.Part(VectorPath.RoundedRect(new Rect(x - 7f, 12f, 14f, 28f), 7f), Palette.Prestige);
        }
    }

    public static void Video(IconPainter p)
    {
        var screen = VectorPath.RoundedRect(new Rect(12f, 24f, 104f, 80f), 24f);
        p.Part(screen, Palette.Live, () =>
            p.Fill(VectorPath.Rectangle(new Rect(0f, 80f, 128f, 30f)), Palette.Outline(Palette.Live).WithAlpha(0.3f)));
        var play = VectorPath.Polygon(P(54, 46), P(54, 82), P(84, 64));
        p.Fill(play, Palette.White);
        // Stroking the triangle in its own colour grows it by 4 units on each side.
        p.Stroke(play, 8f, Palette.White);
        p.Shine(new VectorPath().MoveTo(P(24, 56)).QuadTo(P(24, 36), P(42, 36)), 6f);
    }

    /// <summary>The video screen struck through: no more ad breaks.</summary>
    public static void NoAds(IconPainter p)
    {
        Video(p);
        var strike = new VectorPath().MoveTo(P(18, 18)).LineTo(P(110, 110));
        // The wider white line goes first and leaves a 5-unit margin on both sides of the dark
        // one, which separates the strike from the screen.
        p.Stroke(strike, 22f, Palette.White);
        p.Stroke(strike, 12f, Palette.IconDark);
    }

    public static void Prestige(IconPainter p)
    {
        var crown = VectorPath.Polygon(P(22, 96), P(14, 42), P(42, 66), P(64, 26), P(86, 66), P(114, 42), P(106, 96));
        p.Part(crown, Palette.IconGold, () =>
            p.Fill(VectorPath.Rectangle(new Rect(64f, 0f, 64f, 128f)), Palette.Speed.WithAlpha(0.45f)));
        // The band starts at y = 90 and covers the crown's bottom edge at 96, so it must follow
        // the crown.
        p.Part(VectorPath.RoundedRect(new Rect(18f, 90f, 92f, 22f), 7f), Palette.Prestige);
        foreach (var tip in new[] { P(14, 40), P(64, 24), P(114, 40) })
        {
            p.Part(VectorPath.Circle(tip, 7f), Palette.Prestige);
        }
        foreach (var x in new[] { 40f, 64f, 88f })
        {
            p.Fill(VectorPath.Circle(P(x, 101), 5f), Palette.White);
        }
    }

    /// <summary>The viewing mode's screenshot button: a camera with a round lens.</summary>
    public static void Camera(IconPainter p)
    {
        var body = VectorPath.RoundedRect(new Rect(12f, 40f, 104f, 72f), 14f)
            .Add(VectorPath.RoundedRect(new Rect(42f, 26f, 44f, 22f), 8f));
        p.Part(body, Palette.IconDark, () =>
            p.Fill(VectorPath.Circle(P(64, 76), 26f), Palette.IconSteel));
        p.Fill(VectorPath.Circle(P(64, 76), 14f), Palette.Diamond);
        p.Fill(VectorPath.Circle(P(98, 56), 6f), Palette.Speed);
        // Radius 18 keeps this highlight on the steel ring, which shows between radii 14 and 26.
        p.Shine(new VectorPath().ArcTo(P(64, 76), 18f, 200f, 60f), 4f);
    }
}
