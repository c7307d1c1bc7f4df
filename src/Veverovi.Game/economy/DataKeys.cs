using System.Globalization;

namespace Veverovi.Game.Economy;

/// <summary>
/// Every key of the persistent store. Fixed keys are constants; keys that belong to one element, upgrade,
/// comment category or milestone are built by the methods below, from the enumerations' declared names.
/// </summary>
public static class DataKeys
{
    // Game state
    public const string GameData = "gameData";
    public const string Prestige = "prestige";
    public const string UserTotalCell = "user_total_cell";
    public const string UserLifetimeCell = "user_lifetime_cell";
    public const string OfflineGameTime = "offline_game_time";
    public const string OfflineGameTimeUtc = "offline_game_time_utc";
    public const string UserCellAddMultIndex = "user_cell_add_mult_index";
    public const string PrestigeStatus = "PRESTIGE_STATUS";

    // Settings
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Vibration = "Vibration";
    /// <summary>How large the game is drawn, in percent of its standard window; see <c>UiScale</c>.</summary>
    public const string UiScalePercent = "UiScalePercent";
    public const string ReducedMotion = "ReducedMotion";
    public const string CarRotationSpeed = "CarRotationSpeed";
    public const string Notification = "Notification";
    public const string SavedGameLanguageKey = "SavedGameLanguageKey";

    /// <summary>The language the player chose in the settings; it wins over the device's language at every start.</summary>
    public const string ChosenLanguage = "ChosenLanguage";

    /// <summary>How amounts read: the name of an <see cref="Economy.AmountNotation"/>.</summary>
    public const string AmountNotation = "AmountNotation";

    /// <summary>The play statistics of this run and of all time, as one JSON record; a prestige keeps it.</summary>
    public const string PlayStatistics = "play_statistics";

    // Tutorials
    public const string TutorialCar = "Tutorial_Car";
    public const string TutorialSparkPlug = "Tutorial_SparkPlug";
    public const string TutorialTimeTravel = "Tutorial_TimeTravel";
    public const string Tutorial2xSpeed = "Tutorial_2xSpeed";
    public const string TutorialUpgrade = "Tutorial_Upgrade";
    public const string TutorialLandscape = "Tutorial_Landscape";
    public const string TutorialSpinwheel = "Tutorial_Spinwheel";
    public const string TutorialFree2x = "Tutorial_Free_2x";
    public const string TutorialFreeTimeTravel = "Tutorial_Free_TimeTravel";

    /// <summary>Set at start for a save from before the lessons existed, until the lessons it passed are marked done.</summary>
    public const string TutorialCatchUp = "Tutorial_CatchUp";

    // Boosts, rewards and their cool-downs
    public const string Free2xSpeedTime = "Free_2xSpeed_Time";
    public const string FreeTimeTravelTime = "Free_TimeTravel_Time";
    public const string Speed2xAvailed = "Speed_2x_Availed";
    public const string FreeSpinAvailed = "Free_Spin_Availed";
    public const string InstantPromoAvailed = "Instant_Promo_Availed";
    public const string DailyRewardTime = "Daily_Reward_Time";

    // Store and offers
    public const string NextDailyReward = "NextDailyReward";
    public const string IsDailyBonusPlayed = "IsDailyBonusPlayed";
    public const string RemoveAd = "removead";
    public const string VipOffer = "vipoffer";
    public const string VipPackSpeed = "vippack_speed";
    public const string StarterBundle = "Starter_Bundle";
    public const string SpecialBundle = "Special_Bundle";
    public const string GiftBundleWait = "Gift_Bundle_Wait";
    public const string GiftTime = "Gift_Time";
    public const string StarterBundleTime = "Starter_Bundle_Time";
    public const string StarterPackTimeStarted = "StarterPackTimeStarted";

    // The starter offer's end and the gift window's end, once kept together under StarterBundleTime.
    public const string StarterPackEndTime = "Starter_Pack_End_Time";
    public const string GiftWindowEndTime = "Gift_Window_End_Time";

    // Ads, characters, live stream, rating, device
    public const string FirstAdDelay = "FirstAdDelay";
    public const string CurrentElementForAds = "CurrentElementForAds";
    public const string RvCountForCharacterUnlock = "RV_COUNT_FOR_CHARACTER_UNLOCK";
    public const string RateUs = "rateus";
    public const string DeviceIsLowEnd = "KEY_DEVICE_IS_LOW_END";

    // Consent and remote switches
    public const string GdprHasUserConsented = "GDPR_HasUserConsented";
    public const string GdprAnalyticsOn = "GDPR_AnalyticsOn";
    public const string GdprAdvertOn = "GDPR_AdvertOn";
    public const string IsConsentShownToUser = "IsConsentShownToUser";
    public const string SwitchCurrencyIcon = "SWITCH_CURRENCY_ICON";
    public const string UnlockCharacterThroughRv = "UNLOCK_CHARACTER_THROUGH_RV";

    // Analytics
    public const string InstallDate = "INSTALL_DATE_KEY";
    public const string D1Retained = "d1.retained";
    public const string D3Retained = "d3.retained";
    public const string D7Retained = "d7.retained";
    public const string D14Retained = "d14.retained";
    public const string NumberOfResearches = "NUMBER_OF_RESEARCHES_KEY";
    public const string TotalDiamondsGained = "TOTAL_DIAMONDS_GAINED_KEY";
    public const string TotalDiamondsSpent = "TOTAL_DIAMONDS_SPENT_KEY";
    public const string First10Researches = "First_10_Researches";
    public const string First50Researches = "First_50_Researches";
    public const string First100Researches = "First_100_Researches";
    public const string First250Researches = "First_250_Researches";
    public const string First500Researches = "First_500_Researches";
    public const string First750Researches = "First_750_Researches";
    public const string First1000Researches = "First_1000_Researches";
    public const string UnlockAmy = "unlock.amy";
    public const string UnlockWillie = "unlock.willie";
    public const string UnlockShin = "unlock.shin";
    public const string UnlockStarr = "unlock.starr";
    public const string Character1FirstResearch = "CHARACTER1_FIRST_RESEARCH";
    public const string Character2FirstResearch = "CHARACTER2_FIRST_RESEARCH";
    public const string Character3FirstResearch = "CHARACTER3_FIRST_RESEARCH";
    public const string Character4FirstResearch = "CHARACTER4_FIRST_RESEARCH";
    public const string Character5FirstResearch = "CHARACTER5_FIRST_RESEARCH";
    public const string TimePlayed = "Time_Played";

    // Suffixes of the four keys of every element
    public const string CurrentTotalActiveCellsSuffix = "-currentTotalActiveCells";
    public const string ElementStatusSuffix = "-elementStatus";
    public const string CurrentCostAddedSuffix = "-currentCostAdded";
    public const string CellsBoostPerUpgradeSuffix = "-cellsBoostPerUpgrade";

    private static readonly string[] CharacterFirstResearchKeys =
    [
        Character1FirstResearch, Character2FirstResearch, Character3FirstResearch, Character4FirstResearch,
        Character5FirstResearch,
    ];

    /// <summary>An element's key: its procedure name, its character panel name and the suffix, with nothing between.</summary>
    public static string Element(Enum elementType, Enum modelType, string suffix) =>
        string.Concat(elementType.ToString(), modelType.ToString(), suffix);

    public static string ElementCurrentTotalActiveCells(Enum elementType, Enum modelType) =>
        Element(elementType, modelType, CurrentTotalActiveCellsSuffix);

    public static string ElementStatus(Enum elementType, Enum modelType) =>
        Element(elementType, modelType, ElementStatusSuffix);

    public static string ElementCurrentCostAdded(Enum elementType, Enum modelType) =>
        Element(elementType, modelType, CurrentCostAddedSuffix);

    public static string ElementCellsBoostPerUpgrade(Enum elementType, Enum modelType) =>
        Element(elementType, modelType, CellsBoostPerUpgradeSuffix);

    /// <summary>Research bought with cells: "Upgrade_{model}_{element}_{index}_isUsed".</summary>
    public static string UpgradeIsUsed(Enum modelType, Enum elementType, int upgradeIndex) =>
        Upgrade(modelType, elementType, upgradeIndex) + "_isUsed";

    /// <summary>Research bought with a video: "Upgrade_{model}_{element}_{index}_isUsedUsingAd".</summary>
    public static string UpgradeIsUsedUsingAd(Enum modelType, Enum elementType, int upgradeIndex) =>
        Upgrade(modelType, elementType, upgradeIndex) + "_isUsedUsingAd";

    /// <summary>The current price of a repeatable upgrade.</summary>
    public static string RepeatableUpgradeCost(Enum repeatableUpgradeType) => "Upgrade_Cost" + repeatableUpgradeType;

    /// <summary>The next live comment of a comment category.</summary>
    public static string LiveCommentCountPerType(int category) =>
        "LC_COMMENT_COUNT_PER_TYPE" + category.ToString(CultureInfo.InvariantCulture);

    /// <summary>The play-time milestone event for this many minutes.</summary>
    public static string MinutesPlayed(int minutes) =>
        "Time_" + minutes.ToString(CultureInfo.InvariantCulture) + "_Mins_Played";

    /// <summary>The first-research event key of a character, numbered from 1.</summary>
    public static string CharacterFirstResearch(int characterNumber)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(characterNumber, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(characterNumber, CharacterFirstResearchKeys.Length);
        return CharacterFirstResearchKeys[characterNumber - 1];
    }

    private static string Upgrade(Enum modelType, Enum elementType, int upgradeIndex) =>
        $"Upgrade_{modelType}_{elementType}_{upgradeIndex.ToString(CultureInfo.InvariantCulture)}";
}
