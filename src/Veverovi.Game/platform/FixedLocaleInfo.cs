namespace Veverovi.Game.Platform;

/// <summary>A locale given outright, as by the "--lang CODE" option, in place of the device's.</summary>
public sealed class FixedLocaleInfo : ILocaleInfo
{
    public FixedLocaleInfo(string localeName)
    {
        var locale = LocaleName.Parse(localeName);
        LanguageCode = locale.LanguageCode;
        RegionCode = locale.RegionCode;
    }

    public string LanguageCode { get; }

    public string RegionCode { get; }
}
