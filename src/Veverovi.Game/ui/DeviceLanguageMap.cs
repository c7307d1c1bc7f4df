namespace Veverovi.Game.UI;

/// <summary>Which game language a device language gets. Languages the game does not offer get the default.</summary>
public static class DeviceLanguageMap
{
    public static GameLanguage ToGameLanguage(string languageCode, GameLanguage defaultLanguage) =>
        languageCode.ToLowerInvariant() switch
        {
            "en" => GameLanguage.EN,
            "de" => GameLanguage.DE,
            "es" => GameLanguage.ES,
            "ja" => GameLanguage.JA,
            "ko" => GameLanguage.KO,
            "zh" => GameLanguage.ZH,
            _ => defaultLanguage,
        };
}
