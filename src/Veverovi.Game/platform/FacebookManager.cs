namespace Veverovi.Game.Platform;

/// <summary>The social network's events: the experiment group at start and the level reached by each unlock.</summary>
public static class FacebookManager
{
    public const string ExperimentGroupEvent = "ab_test";
    public const string LevelAchievedEvent = "level_achieved";
    public const string AchievementUnlockedEvent = "achievement_unlocked";

    public static ISocialEventLogger Service { get; private set; } = new DiscardedEvents();

    public static void Use(ISocialEventLogger service) => Service = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>Reports the build and experiment group once a session; an empty group is not worth reporting.</summary>
    public static void LogExperimentGroupEvent(string clientVersion, string abExperimentGroup)
    {
        if (string.IsNullOrEmpty(abExperimentGroup))
        {
            return;
        }
        Service.LogAppEvent(ExperimentGroupEvent, new Dictionary<string, string>
        {
            ["clientVersion"] = clientVersion,
            ["ab_experiment_group"] = abExperimentGroup,
        });
    }

    public static void LogAchieveLevelEvent(string level) =>
        Service.LogAppEvent(LevelAchievedEvent, new Dictionary<string, string> { ["level"] = level });

    /// <summary>A character unlocked: its number and its name as the social network lists achievements.</summary>
    public static void LogUnlockAchievementEvent(int id, string description) =>
        Service.LogAppEvent(AchievementUnlockedEvent, new Dictionary<string, string>
        {
            ["achievement"] = "Character_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["description"] = description,
        });
}
