/*
 * Picks the picture version for a game language: the three Chinese codes share one, and EN, FR,
 * IT, PT and RU reach the English default.
 */
namespace Veverovi.Game.UI;

public static class ArtVariants
{
    public static ArtVariant For(GameLanguage language) => language switch
    {
        GameLanguage.DE => ArtVariant.German,
        GameLanguage.ES => ArtVariant.Spanish,
        GameLanguage.ZH or GameLanguage.ZHCN or GameLanguage.ZHTW => ArtVariant.Chinese,
        GameLanguage.JA => ArtVariant.Japanese,
        GameLanguage.KO => ArtVariant.Korean,
        _ => ArtVariant.English,
    };
}
