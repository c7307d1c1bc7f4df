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

    public static IAnalyticsService Service { get; private set; } = new RecordedAnalytics();

    public static void Use(IAnalyticsService service, IWallClock clock)
    {
        Service = service ?? throw new ArgumentNullException(nameof(service));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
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
