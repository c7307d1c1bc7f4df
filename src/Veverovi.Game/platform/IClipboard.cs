namespace Veverovi.Game.Platform;

/// <summary>The desktop's clipboard, for the save as text.</summary>
public interface IClipboard
{
    /// <summary>False where there is no clipboard to reach (no window): the copy and paste buttons are greyed.</summary>
    bool IsAvailable { get; }

    void SetText(string text);

    /// <summary>The text on the clipboard, or "" when it holds none.</summary>
    string GetText();
}
