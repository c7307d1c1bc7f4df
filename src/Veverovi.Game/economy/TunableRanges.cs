using System.Globalization;

namespace Veverovi.Game.Economy;

/// <summary>
/// The sane range of every remote tunable that is a number or a list of numbers. A value outside it (a negative
/// start amount, an offline share above the whole) would turn into negative grants or a broken economy, so the
/// reader keeps the tunable's default instead.
/// </summary>
public static class TunableRanges
{
    private const double Day = 86_400;
    private const double Year = 365 * Day;
    private const double HoursInYear = 365 * 24;

    private static readonly Dictionary<string, (double Min, double Max)> Ranges = new(StringComparer.Ordinal)
    {
        ["WATCH_VIDEO_AD_REWARD_DIAMONDS"] = (0, 10_000),
        ["PRESTIGE_TIME_LIMIT"] = (1, Day),
        ["PRESTIGE_VALUE_INCREMENT"] = (0, 10),
        ["DIMNDS_REQU_TO_BUY_2X_SPEED"] = (0, 1_000_000),
        ["DEFAULT_MEGAPHONE_VALUE"] = (1, 1_000_000_000),
        ["DEFAULT_DIAMONDS"] = (0, 1_000_000),
        ["DEFAULT_HEARTS"] = (0, int.MaxValue),
        ["DEFAULT_UNIT_GENERAION_PER_SECS"] = (0, 1_000_000_000),
        ["UNLOCK_CHARACTER_GEMS_COST"] = (0, 1_000_000),
        ["CHARACTERS_UNLOCK_COST"] = (0, long.MaxValue),
        ["SPEND_DIAMOND_FOR_SPIN"] = (0, 1_000_000),
        ["TIMER_VALUE_2X_EARNING"] = (0, Day),
        ["DEF_MAX_OFFLINE_ALLOW_TIME_SECS"] = (0, Year),
        ["DEF_MAX_OFFLINE_EARNING_PERCENT_GET"] = (0, 1),
        ["DEF_MAX_UNIT_TAP_GET_LIMIT"] = (1, int.MaxValue),
        ["DIAMOND_RV_ALLOCATION"] = (0, 10_000),
        ["DIAMOND_RV_WAIT_TIME_HOURS"] = (0, HoursInYear),
        ["GIFT_BUNDLE_DISPLAY_HOURS"] = (0, HoursInYear),
        ["GIFT_BUNDLE_WAIT_HOURS"] = (0, HoursInYear),
        ["MORE_OFFLINE_EARNING_ON_VIDEO_AD"] = (1, 100),
        ["MORE_OFFLINE_EARNING_ON_DIAMNDS"] = (1, 100),
        ["SPEND_DIAMOND_OFFLINE_SCREEN"] = (0, 1_000_000),
        ["MIN_TIME_REQU_OFFLINE_IN_SECOND"] = (0, Day),
        ["INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT"] = (0, 10_000),
        ["INTERSTITIAL_NEXT_AD_TIME_SECS"] = (0, Day),
        ["FREE_POWER_TIME_DURATION_SECS"] = (0, 7 * Day),
        ["BOOST_PERCENT_FOR_VIDEO_UPGRADE"] = (0, 10),
        ["RANDOMRV_FREE_DIAMONDS"] = (0, 10_000),
        ["RANDOMRV_POWER_BOOST_SECONDS"] = (0, Day),
        ["RANDOMRV_FREE_SPINS_SPEEDOMETER"] = (0, 1_000),
        ["RANDOMRV_2X_EARNINGS_SECONDS"] = (0, Day),
        ["RANDOMRV_START_TIME_SECONDS"] = (0, Day),
        ["RANDOMRV_WAIT_TIME_SECONDS"] = (0, Day),
    };

    /// <summary>The first number of <paramref name="numbers"/> outside the key's range as a fault, or null.</summary>
    public static string? Fault(string key, IEnumerable<double> numbers)
    {
        if (!Ranges.TryGetValue(key, out var range))
        {
            return null;
        }
        foreach (var number in numbers)
        {
            if (number < range.Min || number > range.Max)
            {
                return string.Create(CultureInfo.InvariantCulture, $"{number} is outside its sane range {range.Min} to {range.Max}");
            }
        }
        return null;
    }
}
