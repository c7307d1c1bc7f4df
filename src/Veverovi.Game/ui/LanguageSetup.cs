using Veverovi.Game.Platform;

namespace Veverovi.Game.UI;

/// <summary>What the language controller needs from the outside.</summary>
public sealed record LanguageSetup(
    ILocaleInfo Locale,
    ITextAsset Table,
    LanguageFonts Fonts,
    GameLanguage DefaultLanguage = GameLanguage.EN,
    bool LocaleGivenOutright = false)
{
    // LocaleGivenOutright: the locale was asked for outright (the "--lang" option), so it wins over the language the
    // player chose in the settings; otherwise the player's choice wins over the device's language.

    public const string LANGUAGE_FILE_NAME = "LanguageFile4";

    /// <summary>The usual setup over a content folder: the table "LanguageFile4.tsv" and the fonts under "fonts".</summary>
    public static LanguageSetup ForContentFolder(string contentFolder, ILocaleInfo locale, bool localeGivenOutright = false) => new(
        locale,
        new ContentTextFile(Path.Combine(contentFolder, LANGUAGE_FILE_NAME + ".tsv")),
        new LanguageFonts(Path.Combine(contentFolder, "fonts"), new FontConfigFontFinder()),
        LocaleGivenOutright: localeGivenOutright);
}
