using Veverovi.Game.Platform;

namespace Veverovi.Desktop;

/// <summary>The window's clipboard through raylib; only usable while the window is open.</summary>
internal sealed class DesktopClipboard : IClipboard
{
    public bool IsAvailable => true;

    public void SetText(string text) => Raylib_cs.Raylib.SetClipboardText(text);

    public string GetText() => Raylib_cs.Raylib.GetClipboardText_() ?? "";
}
