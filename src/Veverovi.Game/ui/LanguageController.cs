namespace Veverovi.Game.UI;

/// <summary>Localized texts by key. Until a language table is loaded every key answers itself.</summary>
public static class LanguageController
{
    public static string GetText(string key) => key;
}
