using Veverovi.Engine.Core;

namespace Veverovi.Game.UI;

/// <summary>Every colour the game draws with. Screens and icons take their colours from here and nowhere else.</summary>
public static class Palette
{
    public static readonly Color WallTop = Color.FromHex("#FFE3EE");
    public static readonly Color WallBottom = Color.FromHex("#E9D9FF");

    public static readonly Color Card = Color.FromHex("#FFFFFF").WithAlpha(0.92f);
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Transparent = Color.FromHex("#FFFFFF").WithAlpha(0f);
    public static readonly Color Backdrop = Color.FromHex("#000000").WithAlpha(0.5f);
    public static readonly Color Shadow = Color.FromHex("#3A2548").WithAlpha(0.12f);

    public static readonly Color Primary = Color.FromHex("#FF4F8B");
    public static readonly Color PrimaryPressed = Color.FromHex("#E23A74");
    public static readonly Color PrimaryText = Color.FromHex("#FFFFFF");

    public static readonly Color Disabled = Color.FromHex("#C9C3D3");

    // Multiplied over a button's face while pressed: it turns the primary pink into its pressed shade.
    public static readonly Color PressedTint = new(0.886f, 0.737f, 0.835f);
    public static readonly Color DisabledText = Color.FromHex("#8C84A0");

    public static readonly Color Success = Color.FromHex("#39C38A");

    public static readonly Color LockedRow = Color.FromHex("#EDE8F3");
    public static readonly Color LockedText = Color.FromHex("#8C84A0");

    public static readonly Color Cell = Color.FromHex("#FF5C7A");
    public static readonly Color CellOutline = Color.FromHex("#C7354F");

    public static readonly Color Diamond = Color.FromHex("#3CC8F0");
    public static readonly Color DiamondOutline = Color.FromHex("#1F8DB3");

    public static readonly Color Speed = Color.FromHex("#FFB020");
    public static readonly Color Prestige = Color.FromHex("#8A5CFF");

    public static readonly Color Text = Color.FromHex("#3A2548");
    public static readonly Color SecondaryText = Color.FromHex("#7A6A8A");

    public static readonly Color Live = Color.FromHex("#FF2D55");

    // Icon materials: skin, hair, enamel, metal and cloth, kept soft so they sit with the colours above.
    public static readonly Color IconSkin = Color.FromHex("#FFD2B8");
    public static readonly Color IconHair = Color.FromHex("#9A6440");
    public static readonly Color IconEnamel = Color.FromHex("#FFFDF6");
    public static readonly Color IconSteel = Color.FromHex("#BAC6D8");
    public static readonly Color IconGold = Color.FromHex("#FFD24A");
    public static readonly Color IconCloth = Color.FromHex("#6FA8FF");
    public static readonly Color IconDark = Color.FromHex("#3A2548");

    /// <summary>A darker shade of a fill, for the outline of a flat two-tone icon.</summary>
    public static Color Outline(Color fill) => new(fill.R * 0.72f, fill.G * 0.72f, fill.B * 0.72f, fill.A);

    /// <summary>A lighter tint of a fill, for the soft highlight of an icon or a bar track.</summary>
    public static Color Tint(Color fill, float amount) => Color.Lerp(fill, White, amount);

    /// <summary>Rich-text form of a colour, for a coloured span inside a text.</summary>
    public static string Hex(Color color) => $"#{color.R8:X2}{color.G8:X2}{color.B8:X2}";
}
