using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Services;

/// <summary>Decides whether the player's region asks for consent before analytics and personalised ads.</summary>
public static class GDPRCountryManager
{
    /// <summary>The regions of the European Economic Area, Switzerland and the United Kingdom.</summary>
    public static readonly string[] GDPRCountries =
    [
        "AT", "BE", "BG", "CH", "CY", "CZ", "DE", "DK", "EE", "ES",
        "FI", "FR", "GR", "HR", "HU", "IE", "IT", "LT", "LU", "LV",
        "MT", "NL", "PL", "PT", "RO", "SE", "SI", "SK", "UK", "GB",
    ];

    /// <summary>The player's region as a two-letter code; the composition root sets it from the environment or the player's option.</summary>
    public static string region { get; set; } = "";

    public static bool StartGDPRService() => Decide(GDPRCountries.Contains(region.Trim().ToUpperInvariant()));

    /// <summary>The caller decides instead of the region (the settings screen reopening the choices).</summary>
    public static bool StartGDPRService(bool shouldShowConsentDialog) => Decide(shouldShowConsentDialog);

    private static bool Decide(bool needed)
    {
        Log.Info("Country => " + region);
        return needed;
    }
}
