using Veverovi.Engine.Core;

namespace Veverovi.Desktop.TestPicture;

/// <summary>The few colours of the backend test picture that the game palette has no name for.</summary>
internal static class TestPicturePalette
{
    public static readonly Color Skin = Color.FromHex("#F6C7A8");
    public static readonly Color Shirt = Color.FromHex("#8A5CFF");
    public static readonly Color RingLight = Color.FromHex("#FFF4FA");
}
