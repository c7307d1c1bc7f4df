/*
 * Holds the icon drawings as code and looks them up by name. GameIcons asks Contains first, then
 * passes the result of LayersOf to StickerPainter, which turns it into pixels. A lookup runs the
 * drawing's function, which builds a new array of layers from shapes and palette colours.
 * Coordinates lie on a square 100 units wide with y growing downwards, and array order is paint
 * order, so moving a layer changes what covers what.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// The drawing of every icon the game shows, by name: one per makeover procedure (the element type's name in
/// lower case, as the content names its icons), the two currencies and the HUD and button marks.
/// </summary>
public static class StickerDrawings
{
    public const string Cell = "cell";
    public const string Diamond = "diamond";
    public const string Speed = "speed";
    public const string Prestige = "prestige";
    public const string Spin = "spin";
    public const string Lock = "lock";
    public const string Tick = "tick";

    /// <summary>
    /// Keys match by exact case, which is why GameIcons lowers an element type's name before
    /// asking. The values are functions, so layers are built only when an icon is asked for;
    /// drawings that need a colour or a detail are wrapped in a lambda. A key written twice here
    /// would not fail: the later entry would replace the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Func<StickerLayer[]>> Drawings = new()
    {
        [Cell] = Heart,
        [Diamond] = Gem,
        [Speed] = Lightning,
        [Prestige] = Crown,
        [Spin] = Wheel,
        [Lock] = Padlock,
        [Tick] = TickMark,
        ["hair_transplant"] = HairStrands,
        ["hair_trim"] = Scissors,
        ["hair_style"] = Comb,
        ["hair_dye"] = () => Drop(Palette.Prestige),
        ["hair_curl"] = Curl,
        ["medicate_face"] = Pill,
        ["clean_face"] = Bubbles,
        ["polish_face"] = Sparkle,
        ["teeth_braces"] = () => Tooth(Layer(StickerShapes.Box(50, 44, 62, 10, 5), Palette.IconSteel)),
        ["teeth_cavity"] = () => Tooth(Layer(StickerShapes.Circle(60, 40, 8), Palette.IconDark, outlined: false)),
        ["teeth_flossing"] = () => Tooth(Layer(StickerShapes.Capsule(14, 70, 86, 22, 3), Palette.Success)),
        ["teeth_scaling"] = () => Tooth(Layer(StickerShapes.Capsule(60, 86, 86, 30, 5), Palette.IconSteel)),
        ["eyes_squint"] = () => Eye(Palette.IconHair, glance: 10f),
        ["eyes_color"] = () => Eye(Palette.Diamond, glance: 0f),
        ["eyebrows"] = Eyebrows,
        ["glasses"] = Glasses,
        ["glass"] = Glasses,
        ["facial_hair"] = Razor,
        ["vest"] = () => Garment(Palette.Prestige, collar: false),
        ["shirt"] = () => Garment(Palette.White, collar: true),
        ["tie"] = Tie,
        ["coat"] = () => Garment(Palette.IconCloth, collar: true),
        ["paint"] = Lipstick,
    };

    public static IEnumerable<string> Names => Drawings.Keys;

    public static bool Contains(string name) => Drawings.ContainsKey(name);

    /// <summary>
    /// Throws for a name without a drawing, so a caller that can meet unknown names has to ask
    /// Contains first.
    /// </summary>
    public static IReadOnlyList<StickerLayer> LayersOf(string name) =>
        Drawings.TryGetValue(name, out var drawing) ? drawing() : throw new KeyNotFoundException($"No icon is drawn for '{name}'");

    /// <summary>
    /// The outline lies outside the shape and is 4 pixels wide, which is 2.5 units on the 160-pixel
    /// icon; a shape closer than that to the square's border loses part of it. Highlights and inner
    /// details pass false to stay free of a dark rim.
    /// </summary>
    private static StickerLayer Layer(StickerShape shape, Color fill, bool outlined = true) => new(shape, fill, outlined);

    /// <summary>
    /// The two lobes and the lower triangle are joined by Union into one shape, so a single outline
    /// runs around the heart. As three layers, each would draw its own outline across its
    /// neighbours.
    /// </summary>
    private static StickerLayer[] Heart() =>
    [
        Layer(StickerShapes.Union(
            StickerShapes.Circle(34, 38, 22),
            StickerShapes.Circle(66, 38, 22),
            StickerShapes.Polygon(14, 46, 86, 46, 50, 88)), Palette.Cell),
        Layer(StickerShapes.Circle(32, 34, 7), Palette.Tint(Palette.Cell, 0.6f), outlined: false),
    ];

    private static StickerLayer[] Gem() =>
    [
        Layer(StickerShapes.Polygon(28, 18, 72, 18, 92, 40, 50, 90, 8, 40), Palette.Diamond),
        Layer(StickerShapes.Polygon(34, 40, 66, 40, 50, 80), Palette.Tint(Palette.Diamond, 0.35f), outlined: false),
        Layer(StickerShapes.Polygon(30, 24, 46, 24, 38, 36), Palette.Tint(Palette.Diamond, 0.7f), outlined: false),
    ];

    private static StickerLayer[] Lightning() =>
    [
        Layer(StickerShapes.Polygon(58, 10, 22, 56, 46, 56, 38, 90, 78, 40, 54, 40, 66, 10), Palette.Speed),
    ];

    private static StickerLayer[] Crown() =>
    [
        Layer(StickerShapes.Polygon(12, 30, 32, 52, 50, 20, 68, 52, 88, 30, 80, 78, 20, 78), Palette.IconGold),
        Layer(StickerShapes.Box(50, 80, 64, 12, 5), Palette.Speed),
        Layer(StickerShapes.Circle(50, 60, 7), Palette.Prestige),
    ];

    /// <summary>
    /// The first wedge shape goes from the centre to the top, right, bottom and left points,
    /// leaving the upper left quarter in the disc's own colour. The slimmer wedges come after it to
    /// lie on top; their corner (78, 78) is about 39.6 units from the centre, just inside the
    /// radius of 40. The hub is last because it covers the point where the wedges meet.
    /// </summary>
    private static StickerLayer[] Wheel() =>
    [
        Layer(StickerShapes.Circle(50, 50, 40), Palette.Primary),
        Layer(StickerShapes.Intersect(StickerShapes.Circle(50, 50, 40), StickerShapes.Polygon(50, 50, 50, 10, 90, 50, 50, 90, 10, 50)), Palette.Speed, outlined: false),
        Layer(StickerShapes.Intersect(StickerShapes.Circle(50, 50, 40), StickerShapes.Polygon(50, 50, 90, 50, 78, 78)), Palette.Diamond, outlined: false),
        Layer(StickerShapes.Intersect(StickerShapes.Circle(50, 50, 40), StickerShapes.Polygon(50, 50, 10, 50, 22, 22)), Palette.Diamond, outlined: false),
        Layer(StickerShapes.Circle(50, 50, 9), Palette.White),
    ];

    /// <summary>
    /// The ring must come before the body: the body starts at y 42 (64 less half of 44) and hides
    /// the ring's lower half, so that only the shackle's arch shows.
    /// </summary>
    private static StickerLayer[] Padlock() =>
    [
        Layer(StickerShapes.Ring(50, 40, 20, 9), Palette.IconSteel),
        Layer(StickerShapes.Box(50, 64, 60, 44, 10), Palette.Disabled),
        Layer(StickerShapes.Capsule(50, 58, 50, 70, 5), Palette.DisabledText, outlined: false),
    ];

    /// <summary>
    /// Both strokes of the tick share the end point (44, 66), and Union makes them one bent line.
    /// </summary>
    private static StickerLayer[] TickMark() =>
    [
        Layer(StickerShapes.Circle(50, 50, 40), Palette.Success),
        Layer(StickerShapes.Union(StickerShapes.Capsule(30, 52, 44, 66, 6), StickerShapes.Capsule(44, 66, 70, 36, 6)), Palette.White, outlined: false),
    ];

    private static StickerLayer[] HairStrands() =>
    [
        Layer(StickerShapes.Box(50, 76, 70, 28, 14), Palette.IconSkin),
        Layer(StickerShapes.Capsule(28, 64, 34, 20, 6), Palette.IconHair),
        Layer(StickerShapes.Capsule(50, 62, 50, 14, 6), Palette.IconHair),
        Layer(StickerShapes.Capsule(72, 64, 66, 20, 6), Palette.IconHair),
        Layer(StickerShapes.Union(StickerShapes.Capsule(82, 10, 82, 34, 4), StickerShapes.Capsule(70, 22, 94, 22, 4)), Palette.Success),
    ];

    private static StickerLayer[] Scissors() =>
    [
        Layer(StickerShapes.Capsule(30, 74, 78, 14, 6), Palette.IconSteel),
        Layer(StickerShapes.Capsule(70, 74, 22, 14, 6), Palette.IconSteel),
        Layer(StickerShapes.Ring(26, 80, 11, 7), Palette.Primary),
        Layer(StickerShapes.Ring(74, 80, 11, 7), Palette.Primary),
        Layer(StickerShapes.Circle(50, 44, 4), Palette.IconDark, outlined: false),
    ];

    /// <summary>
    /// The teeth begin at y 34 while the spine reaches down to y 40, so they overlap and the union
    /// has no gaps.
    /// </summary>
    private static StickerLayer[] Comb() =>
    [
        Layer(StickerShapes.Union(
            StickerShapes.Box(50, 30, 80, 20, 8),
            StickerShapes.Box(20, 52, 8, 36, 4), StickerShapes.Box(35, 52, 8, 36, 4), StickerShapes.Box(50, 52, 8, 36, 4),
            StickerShapes.Box(65, 52, 8, 36, 4), StickerShapes.Box(80, 52, 8, 36, 4)), Palette.Speed),
    ];

    /// <summary>
    /// The triangle's base fits the circle: at y 50 the circle of radius 28 around (50, 62) is
    /// about 25.3 units wide to each side, and the base reaches 25. Changing one without the other
    /// puts a step in the drop's side.
    /// </summary>
    private static StickerLayer[] Drop(Color color) =>
    [
        Layer(StickerShapes.Union(StickerShapes.Circle(50, 62, 28), StickerShapes.Polygon(50, 8, 25, 50, 75, 50)), color),
        Layer(StickerShapes.Circle(40, 62, 8), Palette.Tint(color, 0.6f), outlined: false),
    ];

    private static StickerLayer[] Curl() =>
    [
        Layer(StickerShapes.Ring(50, 36, 18, 10), Palette.IconHair),
        Layer(StickerShapes.Ring(50, 68, 18, 10), Palette.IconHair),
        Layer(StickerShapes.Circle(78, 20, 6), Palette.Speed),
    ];

    /// <summary>
    /// The capsule's axis runs from (26, 74) to (74, 26), along the line x + y = 100, which is also
    /// the triangle's long edge. Intersecting the two therefore colours the upper left half of the
    /// pill, split lengthwise, and keeps its rounded rim.
    /// </summary>
    private static StickerLayer[] Pill() =>
    [
        Layer(StickerShapes.Capsule(26, 74, 74, 26, 18), Palette.White),
        Layer(StickerShapes.Intersect(StickerShapes.Capsule(26, 74, 74, 26, 18), StickerShapes.Polygon(0, 0, 100, 0, 0, 100)), Palette.Primary, outlined: false),
        Layer(StickerShapes.Capsule(38, 40, 48, 30, 3), Palette.Tint(Palette.Primary, 0.6f), outlined: false),
    ];

    private static StickerLayer[] Bubbles() =>
    [
        Layer(StickerShapes.Box(50, 70, 70, 34, 12), Palette.Tint(Palette.Cell, 0.5f)),
        Layer(StickerShapes.Circle(34, 34, 16), Palette.Tint(Palette.Diamond, 0.6f)),
        Layer(StickerShapes.Circle(64, 26, 12), Palette.Tint(Palette.Diamond, 0.6f)),
        Layer(StickerShapes.Circle(62, 52, 9), Palette.Tint(Palette.Diamond, 0.6f)),
    ];

    private static StickerLayer[] Sparkle() =>
    [
        Layer(StickerShapes.Polygon(50, 6, 60, 40, 94, 50, 60, 60, 50, 94, 40, 60, 6, 50, 40, 40), Palette.IconGold),
        Layer(StickerShapes.Polygon(80, 8, 84, 18, 94, 22, 84, 26, 80, 36, 76, 26, 66, 22, 76, 18), Palette.White),
    ];

    /// <summary>
    /// The detail is painted last, over the crown and its two roots, and brings its own choice of
    /// outline.
    /// </summary>
    private static StickerLayer[] Tooth(StickerLayer detail) =>
    [
        Layer(StickerShapes.Union(
            StickerShapes.Box(50, 40, 64, 48, 22),
            StickerShapes.Capsule(34, 56, 30, 84, 10),
            StickerShapes.Capsule(66, 56, 70, 84, 10)), Palette.IconEnamel),
        detail,
    ];

    /// <summary>
    /// Two circles of radius 64, centred 46 units below and above the middle, overlap in a lens
    /// from y 32 to y 68 and about 89 units wide.
    /// </summary>
    private static StickerShape EyeLens() => StickerShapes.Intersect(StickerShapes.Circle(50, 96, 64), StickerShapes.Circle(50, 4, 64));

    /// <summary>
    /// A positive glance moves iris, pupil and highlight to the right together, while the lens
    /// stays. The iris is cut to the lens because it has the lens's full half height of 18: with a
    /// glance of 10 the lens is only about 17.2 high at the iris's centre, and the iris would stick
    /// out.
    /// </summary>
    private static StickerLayer[] Eye(Color iris, float glance) =>
    [
        Layer(EyeLens(), Palette.White),
        Layer(StickerShapes.Intersect(EyeLens(), StickerShapes.Circle(50 + glance, 50, 18)), iris, outlined: false),
        Layer(StickerShapes.Circle(50 + glance, 50, 8), Palette.IconDark, outlined: false),
        Layer(StickerShapes.Circle(44 + glance, 44, 4), Palette.White, outlined: false),
    ];

    /// <summary>
    /// The box ends at y 26, so only the top arc of the ring is left, as a brow above the lens that
    /// starts at y 32.
    /// </summary>
    private static StickerLayer[] Eyebrows() =>
    [
        .. Eye(Palette.IconHair, glance: 0f),
        Layer(StickerShapes.Intersect(StickerShapes.Ring(50, 58, 40, 9), StickerShapes.Box(50, 12, 100, 28, 0)), Palette.IconHair),
    ];

    /// <summary>
    /// The bridge goes first so that the lenses cover its ends, and the rims go last, over the
    /// lenses' edges.
    /// </summary>
    private static StickerLayer[] Glasses() =>
    [
        Layer(StickerShapes.Capsule(40, 50, 60, 50, 4), Palette.IconDark),
        Layer(StickerShapes.Circle(28, 54, 18), Palette.Tint(Palette.Diamond, 0.7f)),
        Layer(StickerShapes.Circle(72, 54, 18), Palette.Tint(Palette.Diamond, 0.7f)),
        Layer(StickerShapes.Ring(28, 54, 18, 6), Palette.IconDark, outlined: false),
        Layer(StickerShapes.Ring(72, 54, 18, 6), Palette.IconDark, outlined: false),
    ];

    private static StickerLayer[] Razor() =>
    [
        Layer(StickerShapes.Capsule(50, 46, 50, 84, 8), Palette.Primary),
        Layer(StickerShapes.Box(50, 28, 68, 26, 8), Palette.IconSteel),
        Layer(StickerShapes.Box(50, 16, 60, 6, 3), Palette.White, outlined: false),
    ];

    /// <summary>
    /// The body's points mirror each other around x 50, so a point moved on one side needs its
    /// partner moved too.
    /// </summary>
    private static StickerLayer[] Garment(Color cloth, bool collar)
    {
        var body = Layer(StickerShapes.Polygon(30, 14, 40, 20, 60, 20, 70, 14, 92, 30, 82, 48, 72, 42, 72, 90, 28, 90, 28, 42, 18, 48, 8, 30), cloth);
        // With a collar, a pointed band in a tint of the cloth is added; without one, a white V
        // down to y 52. Both keep their outline, which sets them off even from cloth of a similar
        // colour.
        return collar
            ? [body, Layer(StickerShapes.Polygon(40, 18, 50, 36, 60, 18, 56, 40, 50, 46, 44, 40), Palette.Tint(cloth, 0.5f))]
            : [body, Layer(StickerShapes.Polygon(40, 20, 60, 20, 50, 52), Palette.White)];
    }

    /// <summary>
    /// Knot and blade share the edge at y 24 but are separate layers, so the blade's outline draws
    /// a line between them.
    /// </summary>
    private static StickerLayer[] Tie() =>
    [
        Layer(StickerShapes.Polygon(38, 10, 62, 10, 56, 24, 44, 24), Palette.Primary),
        Layer(StickerShapes.Polygon(44, 24, 56, 24, 66, 76, 50, 92, 34, 76), Palette.Primary),
        Layer(StickerShapes.Capsule(42, 44, 60, 38, 3), Palette.Tint(Palette.Primary, 0.5f), outlined: false),
    ];

    /// <summary>
    /// The stick's foot at y 52 meets the top of the case, and its slanted tip comes from the
    /// unequal heights 26 and 12.
    /// </summary>
    private static StickerLayer[] Lipstick() =>
    [
        Layer(StickerShapes.Box(50, 72, 36, 40, 6), Palette.IconGold),
        Layer(StickerShapes.Polygon(36, 52, 36, 26, 64, 12, 64, 52), Palette.Live),
    ];
}
