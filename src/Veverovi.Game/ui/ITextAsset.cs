namespace Veverovi.Game.UI;

/// <summary>A text file shipped with the game.</summary>
public interface ITextAsset
{
    /// <summary>How log lines name the file.</summary>
    string Name { get; }

    /// <summary>The whole text, or null when it cannot be read.</summary>
    string? ReadText();
}
