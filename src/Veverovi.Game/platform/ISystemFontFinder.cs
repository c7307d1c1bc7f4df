namespace Veverovi.Game.Platform;

/// <summary>Finds an installed font that covers a language (a fontconfig language such as "ja" or "zh-cn").</summary>
public interface ISystemFontFinder
{
    /// <summary>The font file's path, or null when no installed font covers the language.</summary>
    string? FindFontFile(string fontLanguage);
}
