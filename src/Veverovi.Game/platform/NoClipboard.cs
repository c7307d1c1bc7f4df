namespace Veverovi.Game.Platform;

/// <summary>The clipboard of a session that wires none (headless runs): nothing is kept, nothing is pasted.</summary>
public sealed class NoClipboard : IClipboard
{
    public bool IsAvailable => false;

    public void SetText(string text)
    {
    }

    public string GetText() => "";
}
