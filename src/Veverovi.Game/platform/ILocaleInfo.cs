namespace Veverovi.Game.Platform;

/// <summary>The device's language and region, as lower-case ISO 639 and upper-case ISO 3166 codes ("" when unknown).</summary>
public interface ILocaleInfo
{
    string LanguageCode { get; }

    string RegionCode { get; }
}
