using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.Icons;

/// <summary>
/// The colours the icons are drawn with. The members carry the game palette's names so that this class
/// can forward to the palette once it is shared; no icon uses a colour literal anywhere else.
/// </summary>
internal static class IconColors
{
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Primary = Color.FromHex("#FF4F8B");
    public static readonly Color Success = Color.FromHex("#39C38A");
    public static readonly Color Disabled = Color.FromHex("#C9C3D3");
    public static readonly Color DisabledText = Color.FromHex("#8C84A0");

    public static readonly Color Cell = Color.FromHex("#FF5C7A");
    public static readonly Color CellOutline = Color.FromHex("#C7354F");
    public static readonly Color Diamond = Color.FromHex("#3CC8F0");
    public static readonly Color DiamondOutline = Color.FromHex("#1F8DB3");

    public static readonly Color Speed = Color.FromHex("#FFB020");
    public static readonly Color Prestige = Color.FromHex("#8A5CFF");
    public static readonly Color Text = Color.FromHex("#3A2548");
    public static readonly Color SecondaryText = Color.FromHex("#7A6A8A");
    public static readonly Color Live = Color.FromHex("#FF2D55");

    // Materials of the things the icons show, kept soft so they sit with the colours above.
    public static readonly Color IconSkin = Color.FromHex("#FFD2B8");
    public static readonly Color IconHair = Color.FromHex("#9A6440");
    public static readonly Color IconEnamel = Color.FromHex("#FFFDF6");
    public static readonly Color IconSteel = Color.FromHex("#BAC6D8");
    public static readonly Color IconGold = Color.FromHex("#FFD24A");
    public static readonly Color IconCloth = Color.FromHex("#6FA8FF");
    public static readonly Color IconDark = Color.FromHex("#3A2548");

    /// <summary>A darker shade of a fill, for the outline of a flat two-tone icon.</summary>
    public static Color Outline(Color fill) => new(fill.R * 0.72f, fill.G * 0.72f, fill.B * 0.72f, fill.A);

    /// <summary>A lighter tint of a fill, towards white by <paramref name="amount"/> (0 to 1).</summary>
    public static Color Tint(Color fill, float amount) => Color.Lerp(fill, White, amount);
}
