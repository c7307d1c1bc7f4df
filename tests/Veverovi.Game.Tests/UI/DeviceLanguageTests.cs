/*
 * Checks how locale variables become a game language and a region. EnvironmentLocaleInfo reads
 * them through a function, here a dictionary, so the machine's own settings play no part.
 * DeviceLanguageMap then maps the language code, or returns the fallback it is given.
 */
using Veverovi.Game.Platform;
using Veverovi.Game.UI;

namespace Veverovi.Game.Tests.UI;

public class DeviceLanguageTests
{
    /// <summary>
    /// Null and empty values are passed over, but "C" counts as set: it hides the German LANG and
    /// yields the fallback with no region. French has no game language, so it falls back to English
    /// while its region FR is kept.
    /// </summary>
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", GameLanguage.DE, "DE")]
    [InlineData("es_MX.UTF-8", null, "de_DE.UTF-8", GameLanguage.ES, "MX")]
    [InlineData(null, "ja_JP.eucJP", "en_GB.UTF-8", GameLanguage.JA, "JP")]
    [InlineData("", "", "ko_KR", GameLanguage.KO, "KR")]
    [InlineData(null, null, "zh_TW.UTF-8", GameLanguage.ZH, "TW")]
    [InlineData(null, null, "zh-Hans-CN", GameLanguage.ZH, "CN")]
    [InlineData(null, null, "en_US.UTF-8", GameLanguage.EN, "US")]
    [InlineData(null, null, "fr_FR.UTF-8", GameLanguage.EN, "FR")]
    [InlineData(null, null, "de_AT@euro", GameLanguage.DE, "AT")]
    [InlineData("C", null, "de_DE.UTF-8", GameLanguage.EN, "")]
    [InlineData(null, null, "POSIX", GameLanguage.EN, "")]
    [InlineData(null, null, null, GameLanguage.EN, "")]
    [InlineData(null, null, "1234", GameLanguage.EN, "")]
    public void The_first_set_locale_variable_picks_the_language(
        string? lcAll, string? lcMessages, string? lang, GameLanguage expected, string expectedRegion)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        var locale = new EnvironmentLocaleInfo(name => variables[name]);

        Assert.Equal(expected, DeviceLanguageMap.ToGameLanguage(locale.LanguageCode, GameLanguage.EN));
        Assert.Equal(expectedRegion, locale.RegionCode);
    }

    /// <summary>
    /// The fallback is Spanish here, which is why Italian ends up as ES.
    /// </summary>
    [Theory]
    [InlineData("DE", GameLanguage.DE)]
    [InlineData("es", GameLanguage.ES)]
    [InlineData("it_IT", GameLanguage.ES)]
    public void A_given_language_code_replaces_the_device_one(string code, GameLanguage expected) =>
        Assert.Equal(expected, DeviceLanguageMap.ToGameLanguage(new FixedLocaleInfo(code).LanguageCode, GameLanguage.ES));
}
