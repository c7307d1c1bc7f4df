using System.Collections.Concurrent;
using Veverovi.Game.Economy;
using Veverovi.Game.UI.Icons.Drawings;

namespace Veverovi.Game.UI.Icons;

/// <summary>
/// Every icon of the game, each drawn the first time it is asked for and kept for the library's lifetime, so
/// the loading screen waits for its own logo only and not for the icons of screens not yet built. Screens ask
/// for an icon by id, or for the icon of a makeover procedure; <see cref="IconSprites"/> turns them into
/// textures.
/// </summary>
public sealed class IconLibrary
{
    public const int DefaultSize = 128;
    public const int MinimumSize = 16;

    // One library is shared by every renderer of the process (the tests run several at once), and drawing an
    // icon twice gives the same pixels, so a concurrent first ask at worst draws it twice.
    private readonly ConcurrentDictionary<IconId, RgbaImage> _icons = new();

    public IconLibrary(int size = DefaultSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, MinimumSize);
        Size = size;
    }

    /// <summary>Width and height of every icon, in pixels.</summary>
    public int Size { get; }

    public static IReadOnlyList<IconId> All { get; } = Enum.GetValues<IconId>();

    /// <summary>The icon, drawn now if this is the first time it is asked for; an unknown id throws.</summary>
    public RgbaImage Get(IconId id) => _icons.GetOrAdd(id, static (icon, size) => Draw(icon, size), Size);

    public RgbaImage GetForElement(ElementType element) => Get(IconFor(element));

    /// <summary>Draws one icon afresh at <paramref name="size"/> pixels square.</summary>
    public static RgbaImage Draw(IconId id, int size)
    {
        var painter = new IconPainter(size);
        IconDrawings.For(id)(painter);
        return painter.Finish();
    }

    /// <summary>The icon that stands for a makeover procedure in its row, banners and notifications.</summary>
    public static IconId IconFor(ElementType element) => element switch
    {
        ElementType.HAIR_TRANSPLANT => IconId.HairTuft,
        ElementType.MEDICATE_FACE => IconId.MedicineDrop,
        ElementType.TEETH_BRACES => IconId.Braces,
        ElementType.GLASSES => IconId.Glasses,
        ElementType.HAIR_TRIM => IconId.Scissors,
        ElementType.CLEAN_FACE => IconId.Soap,
        ElementType.TEETH_CAVITY => IconId.Tooth,
        ElementType.EYES_SQUINT => IconId.Eye,
        ElementType.HAIR_DYE => IconId.DyeBottle,
        ElementType.FACIAL_HAIR => IconId.Razor,
        ElementType.TEETH_FLOSSING => IconId.Floss,
        ElementType.EYEBROWS => IconId.Tweezers,
        ElementType.HAIR_STYLE => IconId.Comb,
        ElementType.POLISH_FACE => IconId.Lipstick,
        ElementType.TEETH_SCALING => IconId.Toothbrush,
        ElementType.EYES_COLOR => IconId.ColourLens,
        ElementType.VEST => IconId.Vest,
        ElementType.SHIRT => IconId.Shirt,
        ElementType.TIE => IconId.Tie,
        ElementType.COAT => IconId.Coat,
        ElementType.PAINT => IconId.Brush,
        ElementType.GLASS => IconId.Sunglasses,
        ElementType.HAIR_CURL => IconId.HairCurl,
        _ => throw new ArgumentOutOfRangeException(nameof(element), element, "no icon for this makeover procedure"),
    };
}
