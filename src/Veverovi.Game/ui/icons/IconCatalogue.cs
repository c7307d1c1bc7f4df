/*
 * Maps icon names to functions that build each icon as a list of flat coloured layers. LayersOf
 * finds the function and runs it, and the drawing methods combine Sdf shapes with Palette colours
 * through Layer. Shapes are placed on a field about 100 units wide, centred on 50, 50, with y
 * growing downwards. Layers are listed from back to front, so reordering them changes what is
 * hidden.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.Icons;

/// <summary>
/// The drawing of every icon the game shows, by name: one per makeover procedure (the element type's name in
/// lower case, as the content names its icons), the two currencies and the HUD and button marks.
/// </summary>
public static class IconCatalogue
{
    public const string Cell = "cell";
    public const string Diamond = "diamond";
    public const string Speed = "speed";
    public const string Prestige = "prestige";
    public const string Spin = "spin";
    public const string Lock = "lock";
    public const string Tick = "tick";

    /// <summary>
    /// Holds functions, not finished layers, so shapes are built only when asked for. Keys are case
    /// sensitive, and a key entered twice would silently keep the later drawing, because this
    /// initialiser assigns through the indexer.
    /// </summary>
    private static readonly Dictionary<string, Func<IconLayer[]>> Drawings = new()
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
        ["teeth_braces"] = () => Tooth(Layer(Sdf.Box(50, 44, 62, 10, 5), Palette.IconSteel)),
        ["teeth_cavity"] = () => Tooth(Layer(Sdf.Circle(60, 40, 8), Palette.IconDark, outlined: false)),
        ["teeth_flossing"] = () => Tooth(Layer(Sdf.Capsule(14, 70, 86, 22, 3), Palette.Success)),
        ["teeth_scaling"] = () => Tooth(Layer(Sdf.Capsule(60, 86, 86, 30, 5), Palette.IconSteel)),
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
    /// Builds a new array on each call and caches nothing, so a caller that needs the layers often
    /// should keep them. An unknown name throws; check with Contains first if the name may be
    /// missing.
    /// </summary>
    public static IReadOnlyList<IconLayer> LayersOf(string name) =>
        Drawings.TryGetValue(name, out var drawing) ? drawing() : throw new KeyNotFoundException($"No icon is drawn for '{name}'");

    /// <summary>
    /// Details lying inside a larger shape mostly pass outlined: false, so that only the silhouette
    /// gets an edge.
    /// </summary>
    private static IconLayer Layer(IconShape shape, Color fill, bool outlined = true) => new(shape, fill, outlined);

    /// <summary>
    /// The union gives lobes and point a single outline. At y 46 the left lobe reaches x 13.5, so
    /// the triangle's corner at 14 stays just inside it and makes no notch.
    /// </summary>
    private static IconLayer[] Heart() =>
    [
        Layer(Sdf.Union(
            Sdf.Circle(34, 38, 22),
            Sdf.Circle(66, 38, 22),
            Sdf.Polygon(14, 46, 86, 46, 50, 88)), Palette.Cell),
        Layer(Sdf.Circle(32, 34, 7), Palette.Tint(Palette.Cell, 0.6f), outlined: false),
    ];

    private static IconLayer[] Gem() =>
    [
        Layer(Sdf.Polygon(28, 18, 72, 18, 92, 40, 50, 90, 8, 40), Palette.Diamond),
        Layer(Sdf.Polygon(34, 40, 66, 40, 50, 80), Palette.Tint(Palette.Diamond, 0.35f), outlined: false),
        Layer(Sdf.Polygon(30, 24, 46, 24, 38, 36), Palette.Tint(Palette.Diamond, 0.7f), outlined: false),
    ];

    private static IconLayer[] Lightning() =>
    [
        Layer(Sdf.Polygon(58, 10, 22, 56, 46, 56, 38, 90, 78, 40, 54, 40, 66, 10), Palette.Speed),
    ];

    /// <summary>
    /// The band spans y 74 to 86 and is drawn after the crown to cover its base at y 78.
    /// </summary>
    private static IconLayer[] Crown() =>
    [
        Layer(Sdf.Polygon(12, 30, 32, 52, 50, 20, 68, 52, 88, 30, 80, 78, 20, 78), Palette.IconGold),
        Layer(Sdf.Box(50, 80, 64, 12, 5), Palette.Speed),
        Layer(Sdf.Circle(50, 60, 7), Palette.Prestige),
    ];

    /// <summary>
    /// The yellow polygon is a diamond lacking its upper left quarter, because its outline returns
    /// to the centre. The blue wedges then go over the lower right and into that open quarter.
    /// Intersecting with the disc keeps segments from crossing the rim if their points are moved.
    /// </summary>
    private static IconLayer[] Wheel() =>
    [
        Layer(Sdf.Circle(50, 50, 40), Palette.Primary),
        Layer(Sdf.Intersect(Sdf.Circle(50, 50, 40), Sdf.Polygon(50, 50, 50, 10, 90, 50, 50, 90, 10, 50)), Palette.Speed, outlined: false),
        Layer(Sdf.Intersect(Sdf.Circle(50, 50, 40), Sdf.Polygon(50, 50, 90, 50, 78, 78)), Palette.Diamond, outlined: false),
        Layer(Sdf.Intersect(Sdf.Circle(50, 50, 40), Sdf.Polygon(50, 50, 10, 50, 22, 22)), Palette.Diamond, outlined: false),
        Layer(Sdf.Circle(50, 50, 9), Palette.White),
    ];

    /// <summary>
    /// The shackle is a full ring around y 40; the body starts at y 42 and is drawn later, hiding
    /// the lower half.
    /// </summary>
    private static IconLayer[] Padlock() =>
    [
        Layer(Sdf.Ring(50, 40, 20, 9), Palette.IconSteel),
        Layer(Sdf.Box(50, 64, 60, 44, 10), Palette.Disabled),
        Layer(Sdf.Capsule(50, 58, 50, 70, 5), Palette.DisabledText, outlined: false),
    ];

    /// <summary>
    /// Both strokes end at 44, 66, which makes the corner of the tick; move that point in both.
    /// </summary>
    private static IconLayer[] TickMark() =>
    [
        Layer(Sdf.Circle(50, 50, 40), Palette.Success),
        Layer(Sdf.Union(Sdf.Capsule(30, 52, 44, 66, 6), Sdf.Capsule(44, 66, 70, 36, 6)), Palette.White, outlined: false),
    ];

    private static IconLayer[] HairStrands() =>
    [
        Layer(Sdf.Box(50, 76, 70, 28, 14), Palette.IconSkin),
        Layer(Sdf.Capsule(28, 64, 34, 20, 6), Palette.IconHair),
        Layer(Sdf.Capsule(50, 62, 50, 14, 6), Palette.IconHair),
        Layer(Sdf.Capsule(72, 64, 66, 20, 6), Palette.IconHair),
        Layer(Sdf.Union(Sdf.Capsule(82, 10, 82, 34, 4), Sdf.Capsule(70, 22, 94, 22, 4)), Palette.Success),
    ];

    /// <summary>
    /// Blades and handles mirror each other about x 50, so a change on one side needs its twin on
    /// the other.
    /// </summary>
    private static IconLayer[] Scissors() =>
    [
        Layer(Sdf.Capsule(30, 74, 78, 14, 6), Palette.IconSteel),
        Layer(Sdf.Capsule(70, 74, 22, 14, 6), Palette.IconSteel),
        Layer(Sdf.Ring(26, 80, 11, 7), Palette.Primary),
        Layer(Sdf.Ring(74, 80, 11, 7), Palette.Primary),
        Layer(Sdf.Circle(50, 44, 4), Palette.IconDark, outlined: false),
    ];

    /// <summary>
    /// The teeth start at y 34, inside the back that ends at y 40, so the union leaves no seam.
    /// </summary>
    private static IconLayer[] Comb() =>
    [
        Layer(Sdf.Union(
            Sdf.Box(50, 30, 80, 20, 8),
            Sdf.Box(20, 52, 8, 36, 4), Sdf.Box(35, 52, 8, 36, 4), Sdf.Box(50, 52, 8, 36, 4),
            Sdf.Box(65, 52, 8, 36, 4), Sdf.Box(80, 52, 8, 36, 4)), Palette.Speed),
    ];

    /// <summary>
    /// At y 50 the circle spans about x 24.7 to 75.3, just wider than the triangle's base from 25
    /// to 75, so the sides run on smoothly.
    /// </summary>
    private static IconLayer[] Drop(Color color) =>
    [
        Layer(Sdf.Union(Sdf.Circle(50, 62, 28), Sdf.Polygon(50, 8, 25, 50, 75, 50)), color),
        Layer(Sdf.Circle(40, 62, 8), Palette.Tint(color, 0.6f), outlined: false),
    ];

    private static IconLayer[] Curl() =>
    [
        Layer(Sdf.Ring(50, 36, 18, 10), Palette.IconHair),
        Layer(Sdf.Ring(50, 68, 18, 10), Palette.IconHair),
        Layer(Sdf.Circle(78, 20, 6), Palette.Speed),
    ];

    /// <summary>
    /// Both capsule ends satisfy x + y = 100, which is also the triangle's long edge. The pink
    /// therefore covers the upper left half along the pill's length.
    /// </summary>
    private static IconLayer[] Pill() =>
    [
        Layer(Sdf.Capsule(26, 74, 74, 26, 18), Palette.White),
        Layer(Sdf.Intersect(Sdf.Capsule(26, 74, 74, 26, 18), Sdf.Polygon(0, 0, 100, 0, 0, 100)), Palette.Primary, outlined: false),
        Layer(Sdf.Capsule(38, 40, 48, 30, 3), Palette.Tint(Palette.Primary, 0.6f), outlined: false),
    ];

    private static IconLayer[] Bubbles() =>
    [
        Layer(Sdf.Box(50, 70, 70, 34, 12), Palette.Tint(Palette.Cell, 0.5f)),
        Layer(Sdf.Circle(34, 34, 16), Palette.Tint(Palette.Diamond, 0.6f)),
        Layer(Sdf.Circle(64, 26, 12), Palette.Tint(Palette.Diamond, 0.6f)),
        Layer(Sdf.Circle(62, 52, 9), Palette.Tint(Palette.Diamond, 0.6f)),
    ];

    private static IconLayer[] Sparkle() =>
    [
        Layer(Sdf.Polygon(50, 6, 60, 40, 94, 50, 60, 60, 50, 94, 40, 60, 6, 50, 40, 40), Palette.IconGold),
        Layer(Sdf.Polygon(80, 8, 84, 18, 94, 22, 84, 26, 80, 36, 76, 26, 66, 22, 76, 18), Palette.White),
    ];

    /// <summary>
    /// The detail comes last so that it lies over the enamel; it is all that differs between the
    /// tooth icons.
    /// </summary>
    private static IconLayer[] Tooth(IconLayer detail) =>
    [
        Layer(Sdf.Union(
            Sdf.Box(50, 40, 64, 48, 22),
            Sdf.Capsule(34, 56, 30, 84, 10),
            Sdf.Capsule(66, 56, 70, 84, 10)), Palette.IconEnamel),
        detail,
    ];

    /// <summary>
    /// The circles overlap only from y 32 to 68, and meet in corners near x 5.5 and 94.5, which
    /// gives the almond shape.
    /// </summary>
    private static IconShape EyeLens() => Sdf.Intersect(Sdf.Circle(50, 96, 64), Sdf.Circle(50, 4, 64));

    /// <summary>
    /// The glance moves iris, pupil and glint together to the right. Clipping the iris to the lens
    /// matters then: at 10 it reaches x 78, where the lens is only about 11.5 high on either side
    /// of its middle, against the iris radius of 18.
    /// </summary>
    private static IconLayer[] Eye(Color iris, float glance) =>
    [
        Layer(EyeLens(), Palette.White),
        Layer(Sdf.Intersect(EyeLens(), Sdf.Circle(50 + glance, 50, 18)), iris, outlined: false),
        Layer(Sdf.Circle(50 + glance, 50, 8), Palette.IconDark, outlined: false),
        Layer(Sdf.Circle(44 + glance, 44, 4), Palette.White, outlined: false),
    ];

    /// <summary>
    /// The box ends at y 26, so only the top arc of the ring around the eye is left as the brow.
    /// </summary>
    private static IconLayer[] Eyebrows() =>
    [
        .. Eye(Palette.IconHair, glance: 0f),
        Layer(Sdf.Intersect(Sdf.Ring(50, 58, 40, 9), Sdf.Box(50, 12, 100, 28, 0)), Palette.IconHair),
    ];

    /// <summary>
    /// The bridge goes first so that the lenses, reaching x 46 and 54, cover its ends.
    /// </summary>
    private static IconLayer[] Glasses() =>
    [
        Layer(Sdf.Capsule(40, 50, 60, 50, 4), Palette.IconDark),
        Layer(Sdf.Circle(28, 54, 18), Palette.Tint(Palette.Diamond, 0.7f)),
        Layer(Sdf.Circle(72, 54, 18), Palette.Tint(Palette.Diamond, 0.7f)),
        Layer(Sdf.Ring(28, 54, 18, 6), Palette.IconDark, outlined: false),
        Layer(Sdf.Ring(72, 54, 18, 6), Palette.IconDark, outlined: false),
    ];

    private static IconLayer[] Razor() =>
    [
        Layer(Sdf.Capsule(50, 46, 50, 84, 8), Palette.Primary),
        Layer(Sdf.Box(50, 28, 68, 26, 8), Palette.IconSteel),
        Layer(Sdf.Box(50, 16, 60, 6, 3), Palette.White, outlined: false),
    ];

    /// <summary>
    /// With a collar the neck piece is a lighter tint of the cloth, otherwise a white V. On the
    /// white shirt that tint is white again, so only the outline shows the collar.
    /// </summary>
    private static IconLayer[] Garment(Color cloth, bool collar)
    {
        var body = Layer(Sdf.Polygon(30, 14, 40, 20, 60, 20, 70, 14, 92, 30, 82, 48, 72, 42, 72, 90, 28, 90, 28, 42, 18, 48, 8, 30), cloth);
        return collar
            ? [body, Layer(Sdf.Polygon(40, 18, 50, 36, 60, 18, 56, 40, 50, 46, 44, 40), Palette.Tint(cloth, 0.5f))]
            : [body, Layer(Sdf.Polygon(40, 20, 60, 20, 50, 52), Palette.White)];
    }

    /// <summary>
    /// Knot and blade share the edge from x 44 to 56 at y 24; move both together or a gap opens.
    /// </summary>
    private static IconLayer[] Tie() =>
    [
        Layer(Sdf.Polygon(38, 10, 62, 10, 56, 24, 44, 24), Palette.Primary),
        Layer(Sdf.Polygon(44, 24, 56, 24, 66, 76, 50, 92, 34, 76), Palette.Primary),
        Layer(Sdf.Capsule(42, 44, 60, 38, 3), Palette.Tint(Palette.Primary, 0.5f), outlined: false),
    ];

    /// <summary>
    /// The stick's lower edge at y 52 meets the top of the case, which spans y 52 to 92.
    /// </summary>
    private static IconLayer[] Lipstick() =>
    [
        Layer(Sdf.Box(50, 72, 36, 40, 6), Palette.IconGold),
        Layer(Sdf.Polygon(36, 52, 36, 26, 64, 12, 64, 52), Palette.Live),
    ];
}
