namespace Veverovi.Game.Platform;

/// <summary>The one door to the clipboard; the composition root or a test chooses what is behind it.</summary>
public static class Clipboard
{
    public static IClipboard Service { get; private set; } = new NoClipboard();

    public static void Use(IClipboard service) => Service = service ?? throw new ArgumentNullException(nameof(service));
}
