using System.Globalization;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Platform;

/// <summary>
/// The one funnel for analytics: named events with at most one parameter, and the research milestones
/// derived from the stored research count. Each milestone goes out once per install.
/// </summary>
public static class AnalyticsManager
{
    private static readonly (int count, string key)[] ResearchMilestones =
    [
        (1000, DataKeys.First1000Researches),
        (750, DataKeys.First750Researches),
        (500, DataKeys.First500Researches),
        (250, DataKeys.First250Researches),
        (100, DataKeys.First100Researches),
        (50, DataKeys.First50Researches),
        (10, DataKeys.First10Researches),
    ];

    private static readonly string[] CharacterUnlockKeys =
        ["", DataKeys.UnlockAmy, DataKeys.UnlockWillie, DataKeys.UnlockShin, DataKeys.UnlockStarr];

    private static IWallClock _clock = new SystemWallClock();

    public static IAnalyticsService Service { get; private set; } = new DiscardedEvents();

    public static void Use(IAnalyticsService service, IWallClock clock)
    {
        Service = service ?? throw new ArgumentNullException(nameof(service));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public const string CurrencySourcesEvent = "Curreny_Sources";
    public const string SumSourcesParameter = "Sum_Sources_Diamonds";
    public const string SumSinksParameter = "Sum_Sinks_Diamonds";

    private static readonly (int days, string key)[] RetentionMilestones =
    [
        (14, DataKeys.D14Retained),
        (7, DataKeys.D7Retained),
        (3, DataKeys.D3Retained),
        (1, DataKeys.D1Retained),
    ];

    /// <summary>
    /// Starts the session's reporting: remembers the install day on the first launch, sends every retention
    /// milestone reached and not yet sent (highest first), and follows every diamond gained and spent.
    /// </summary>
    public static void StartSession()
    {
        GameData.DiamondsGained -= DiamondGained;
        GameData.DiamondsGained += DiamondGained;
        GameData.DiamondsSpent -= DiamondSpent;
        GameData.DiamondsSpent += DiamondSpent;
        EvaluateRetention();
    }

    public static void LogEvent(string eventType) => Service.Send(new AnalyticsEvent(eventType, null, null, _clock.UtcNow));

    public static void LogEvent(string eventType, string parameter, string value) =>
        Service.Send(new AnalyticsEvent(eventType, parameter, value, _clock.UtcNow));

    /// <summary>
    /// Counts one press that added cells and sends the highest research milestone reached and not yet
    /// sent; a milestone skipped over goes out on a later press, so at most one leaves per press.
    /// </summary>
    public static void Research()
    {
        int count = DataManager.GetInt(DataKeys.NumberOfResearches) + 1;
        DataManager.SetInt(DataKeys.NumberOfResearches, count);
        foreach (var (milestone, key) in ResearchMilestones)
        {
            if (count >= milestone && !DataManager.GetBool(key))
            {
                LogEvent(key);
                DataManager.SetBool(key, true);
                return;
            }
        }
    }

    /// <summary>Adds to the lifetime diamonds gained and reports the new total.</summary>
    public static void DiamondGained(int value) =>
        ReportDiamondTotal(DataKeys.TotalDiamondsGained, SumSourcesParameter, value);

    /// <summary>Adds to the lifetime diamonds spent and reports the new total (under the same event name as gains).</summary>
    public static void DiamondSpent(int value) =>
        ReportDiamondTotal(DataKeys.TotalDiamondsSpent, SumSinksParameter, value);

    private static void ReportDiamondTotal(string key, string parameter, int value)
    {
        var total = (int)Math.Clamp((long)DataManager.GetInt(key) + value, int.MinValue, int.MaxValue);
        DataManager.SetInt(key, total);
        LogEvent(CurrencySourcesEvent, parameter, total.ToString(CultureInfo.InvariantCulture));
    }

    private static void EvaluateRetention()
    {
        var now = _clock.UtcNow;
        if (!DataManager.HasKey(DataKeys.InstallDate))
        {
            DataManager.SetDate(DataKeys.InstallDate, now);
        }
        var installDate = DataManager.GetDate(DataKeys.InstallDate, now);
        var days = Math.Ceiling((now - installDate).TotalDays);
        if (days <= 0)
        {
            return;
        }
        foreach (var (milestone, key) in RetentionMilestones)
        {
            if (days >= milestone && !DataManager.GetBool(key))
            {
                LogEvent(key);
                DataManager.SetBool(key, true);
            }
        }
    }

    /// <summary>Reports the first unlock of each character after the first, once per install.</summary>
    public static void CharacterUnlockEvent(int index)
    {
        if (index < 1 || index >= CharacterUnlockKeys.Length || DataManager.HasKey(CharacterUnlockKeys[index]))
        {
            return;
        }
        DataManager.SetBool(CharacterUnlockKeys[index], true);
        LogEvent(CharacterUnlockKeys[index]);
    }
}
