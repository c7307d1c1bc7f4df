using Veverovi.Engine.Core;

namespace Veverovi.Desktop.TestPicture;

/// <summary>The studio colours the backend test picture is drawn in.</summary>
internal static class TestPicturePalette
{
    public static readonly Color WallTop = Color.FromHex("#FFE3EE");
    public static readonly Color WallBottom = Color.FromHex("#E9D9FF");
    public static readonly Color Card = Color.FromHex("#FFFFFF").WithAlpha(0.92f);
    public static readonly Color Primary = Color.FromHex("#FF4F8B");
    public static readonly Color PrimaryPressed = Color.FromHex("#E23A74");
    public static readonly Color Success = Color.FromHex("#39C38A");
    public static readonly Color LockedRow = Color.FromHex("#EDE8F3");
    public static readonly Color LockedText = Color.FromHex("#8C84A0");
    public static readonly Color Cell = Color.FromHex("#FF5C7A");
    public static readonly Color CellOutline = Color.FromHex("#C7354F");
    public static readonly Color Diamond = Color.FromHex("#3CC8F0");
    public static readonly Color DiamondOutline = Color.FromHex("#1F8DB3");
    public static readonly Color Boost = Color.FromHex("#FFB020");
    public static readonly Color Prestige = Color.FromHex("#8A5CFF");
    public static readonly Color Text = Color.FromHex("#3A2548");
    public static readonly Color SecondaryText = Color.FromHex("#7A6A8A");
    public static readonly Color LiveTag = Color.FromHex("#FF2D55");
    public static readonly Color Skin = Color.FromHex("#F6C7A8");
    public static readonly Color Shirt = Color.FromHex("#8A5CFF");
    public static readonly Color RingLight = Color.FromHex("#FFF4FA");
    public static readonly Color Backdrop = Color.FromHex("#4A2F66");
    public static readonly Color Shadow = Color.FromHex("#3A2548").WithAlpha(0.12f);
    public static readonly Color White = Color.White;
}
