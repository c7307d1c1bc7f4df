using Veverovi.Game.Platform;

namespace Veverovi.Game.UI;

/// <summary>
/// The font of each language. Latin-script languages use the shipped Quicksand; Japanese, Chinese and
/// Korean need an installed font that covers them, looked up once per language.
/// </summary>
public sealed class LanguageFonts
{
    public const string QuicksandFamily = "Quicksand";

    private readonly LanguageFont _quicksand;
    private readonly ISystemFontFinder _systemFonts;
    private readonly Dictionary<string, LanguageFont?> _systemFontsByLanguage = new(StringComparer.Ordinal);

    public LanguageFonts(string fontFolder, ISystemFontFinder systemFonts)
    {
        _quicksand = new LanguageFont(
            QuicksandFamily,
            Path.Combine(fontFolder, "Quicksand-Medium.ttf"),
            Path.Combine(fontFolder, "Quicksand-Bold.ttf"));
        _systemFonts = systemFonts;
    }

    /// <summary>The font for the language, or null when it needs a font this computer does not have.</summary>
    public LanguageFont? For(GameLanguage language)
    {
        var fontLanguage = SystemFontLanguage(language);
        return fontLanguage is null ? _quicksand : SystemFont(fontLanguage);
    }

    /// <summary>The fontconfig language of scripts Quicksand does not cover; null for the ones it does.</summary>
    private static string? SystemFontLanguage(GameLanguage language) => language switch
    {
        GameLanguage.JA => "ja",
        GameLanguage.KO => "ko",
        GameLanguage.ZH or GameLanguage.ZHCN => "zh-cn",
        GameLanguage.ZHTW => "zh-tw",
        _ => null,
    };

    private LanguageFont? SystemFont(string fontLanguage)
    {
        if (!_systemFontsByLanguage.TryGetValue(fontLanguage, out var font))
        {
            var file = _systemFonts.FindFontFile(fontLanguage);
            font = file is null ? null : new LanguageFont(Path.GetFileNameWithoutExtension(file), file, file);
            _systemFontsByLanguage.Add(fontLanguage, font);
        }
        return font;
    }
}
