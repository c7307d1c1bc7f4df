namespace Veverovi.Game.UI;

/// <summary>
/// Every key of the language table that code looks up. Formats take their arguments through
/// <see cref="string.Format(string, object?[])"/>; prefixes are followed by a number or a type.
/// </summary>
public static class LanguageConstants
{
    // Offline earnings and general
    public const string UI_WelcomeBack = "UI_WelcomeBack";
    public const string UI_TextAway = "UI_TextAway";
    public const string UI_MaxTimeTitle = "UI_MaxTimeTitle";
    public const string UI_MaxCellTitle = "UI_MaxCellTitle";
    public const string UI_Earned = "UI_Earned";
    public const string UI_Upgrade = "UI_Upgrade";
    public const string UI_Collect = "UI_Collect";
    public const string UI_Dialog_LoadingAdPleaseWait = "UI_Dialog_LoadingAdPleaseWait";

    /// <summary>Also the store key under which the chosen language's name is kept.</summary>
    public const string SavedGameLanguageKey = "SavedGameLanguageKey";

    // Time units
    public const string SecondsCapital = "SecondsCapital";
    public const string SecondsShort = "SecondShort";
    public const string SecondsShortSmall = "SecondsShortSmall";
    public const string SecondShortSmall = "SecondShortSmall";
    public const string MinutesShort = "MinutesShort";
    public const string MinutesShortSmall = "MinutesShortSmall";
    public const string HoursShort = "HoursShort";
    public const string HoursShortSmall = "HoursShortSmall";

    // Formats and prefixes
    /// <summary>Element name; {0} character (model type) number, {1} element type number.</summary>
    public const string ElementType = "ET_{0}_{1}";

    /// <summary>Research name; same arguments as <see cref="ElementType"/>.</summary>
    public const string ElementUpgrade = "EU_{0}_{1}";

    /// <summary>Element description shown on its row; same arguments as <see cref="ElementType"/>.</summary>
    public const string ElementDescription = "ED_{0}_{1}";

    /// <summary>Followed by the repeatable upgrade type as an integer.</summary>
    public const string RepeatableUpgrade = "RepeatableUpgrade_";

    /// <summary>Followed by the character index.</summary>
    public const string CharacterName = "CharacterName_";

    public const string FemaleCharacterFirstName = "FemaleCharacterFirstName_{0}";
    public const string FemaleCharacterLastName = "FemaleCharacterLastName_{0}";
    public const string MaleCharacterFirstName = "MaleCharacterFirstName_{0}";
    public const string MaleCharacterLastName = "MaleCharacterLastName_{0}";

    /// <summary>Live comment; {0} category, {1} comment number.</summary>
    public const string COMMENT_ID = "Comment_{0}_{1}";

    /// <summary>Followed by the reminder number, 1 to 7.</summary>
    public const string NOTIFICATION_MESSAGE = "NOTIFICATION_MESSAGE_";

    // Rewards and boosts
    public const string Today = "Today";
    public const string Day = "Day";
    public const string Spins = "Spins";
    public const string Spin = "Spin";
    public const string Diamonds = "Diamonds";
    public const string DailyReward = "DailyReward";
    public const string Collect = "Collect";
    public const string Claim = "Claim";
    public const string Congratulations = "Congratulations";
    public const string Watch = "Watch";
    public const string Taps = "Taps";
    public const string Live = "Live";
    public const string InstantPromo = "InstantPromo";
    public const string FreeCaps = "FreeCaps";

    /// <summary>A format: {0} receives a line break followed by the seconds.</summary>
    public const string YouTurboBoostedXSecondsAndGot = "YouTurboBoostedXSecondsAndGot";

    public const string OkCaps = "OkCaps";
    public const string SpeedCaps = "SpeedCaps";
    public const string Get = "Get";
    public const string Get2x = "Get2x";
    public const string forSmall = "forSmall";
    public const string loveSmall = "loveSmall";
    public const string MoreSmall = "MoreSmall";
    public const string YouGotCaps = "YouGotCaps";
    public const string SpeedForEver = "SpeedForEver";
    public const string RewardedSuccessfully = "RewardedSuccessfully";
    public const string BroadcastAnAd = "BroadcastAnAd";
    public const string RewardedOnBroadcast = "RewardedOnBroadcast";
    public const string RewardDoubled = "RewardDoubled";
    public const string PROMO_3x_TEXT = "Promo3xText";

    // Elements and characters
    public const string Unlock = "Unlock";
    public const string UnlocksAt = "UnlocksAt";
    public const string UnlocksAtAllMax = "UnlocksAtAllMax";
    public const string Unlocked = "Unlocked";
    public const string Upgrade = "Upgrade";
    public const string CHARACTER_FREE_UNLOCK = "Character_Unlock_RV";

    // Settings
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Vibration = "Vibration";
    public const string Rateus = "Rateus";
    public const string Reset = "Reset";
    public const string Settings = "Settings";
    public const string ComingSoon = "ComingSoon";

    // Research rows
    public const string CurrentOfflineTimeLimit = "CurrentOfflineTimeLimit";
    public const string CurrentOfflineLimit = "CurrentOfflineLimit";
    public const string ProductionBroadCast150 = "ProductionBroadCast150";
    public const string ProductionBroadCast100 = "ProductionBroadCast100";
    public const string ProductionBroadCast50 = "ProductionBroadCast50";
    public const string CurrentProduction = "CurrentProduction";
    public const string ProductionFrom = "ProductionFrom";
    public const string Earn = "Earn";

    // Tutorial hands
    public const string tuthandCar = "tuthandCar";
    public const string tuthandSpark = "tuthandSpark";
    public const string tuthandTimeTravel = "tuthandTimeTravel";
    public const string tuthand2xSpeed = "tuthand2xSpeed";
    public const string tuthandUpgrade = "tuthandUpgrade";
    public const string tuthandLandscape = "tuthandLandscape";
    public const string ReplayTutorial = "ReplayTutorial";

    // Prestige
    public const string NumberOfPrestiged = "NumberOfPrestiged";
    public const string PrestigeEvery = "PrestigeEvery";
    public const string MinsOfGP = "MinsOfGP";
    public const string PrestigeMultiplier = "PrestigeMultiplier";
    public const string StartFreshWith = "StartFreshWith";
    public const string ForAllYourChrs = "ForAllYourChrs";
    public const string CurrentPrestige = "CurrentPrestige";
    public const string PrestigeNow = "PrestigeNow";

    // Diamonds and store
    public const string NotEnoughBucks = "NotEnoughBucks";
    public const string ToUseThisPower = "ToUseThisPower";
    public const string ToGetIt = "ToGetIt";
    public const string ToUseIt = "ToUseIt";
    public const string ToSpin = "ToSpin";
    public const string NoThanks = "NoThanks";
    public const string NotNow = "NotNow";
    public const string Sure = "Sure";
    public const string Store = "Store";
    public const string Off = "Off";
    public const string NoAds = "NoAds";
    public const string BecomeVip = "BecomeVip";
    public const string Bundles = "Bundles";
    public const string RemoveAds = "RemoveAds";
    public const string ComboOffer = "ComboOffer";
    public const string VipOffer = "VipOffer";
    public const string StartedBundle = "StartedBundle";
    public const string SpecialBundle = "SpecialBundle";

    // App update
    public const string UpdateDialogTitle = "UpdateDialogTitle";
    public const string UpdateDialogMessage = "UpdateDialogMessage";
    public const string Update = "Update";
    public const string Continue = "Continue";

    // Reminders
    /// <summary>The title of the reminders sent while the game is in the background.</summary>
    public const string NotificationTitle = "NotificationTitle";

    // Magnitude words, appended to amounts without a space (any spacing belongs to the text)
    public const string THOUSAND = "Thousand";
    public const string MILLION = "Million";
    public const string BILLION = "Billion";
    public const string TRILLION = "Trillion";
    public const string QUADRILLION = "Quadrillion";
    public const string QUINTILLION = "Quintillion";
    public const string SEXTILLION = "Sextillion";
}
