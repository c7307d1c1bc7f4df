using System.Numerics;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Economy;

/// <summary>
/// The tunables every system reads. The configurable ones start from built-in values and are replaced by
/// <see cref="SetData"/> (first with the shipped record, later with the remote one); the remote switches
/// are set by the remote configuration; the fixed tunables no configuration touches.
/// One process-wide store on the game's single thread.
/// </summary>
public static class Constants
{
    public const int CharacterCount = 5;

    // Configurable tunables (filled by RestoreStartValues, replaced by SetData).
    public static int WATCH_VIDEO_AD_REWARD_DIAMONDS;
    public static int PRESTIGE_TIME_LIMIT;
    public static float PRESTIGE_VALUE_INCREMENT;
    public static string AB_EXPERIMENT_GROUP = "";
    public static int DIAMONDS_REQUIRED_TO_BUY_2X_SPEED;
    public static int DEFAULT_SPARKPLUG_VALUE;
    public static int DEFAULT_DIAMONDS;
    public static int DEFAULT_UNITS;
    public static int DEFAULT_UNIT_GENERAION_PER_SECOND;
    public static readonly int[] UNLOCK_CHARACTER_GEMS_COST = new int[CharacterCount];
    public static readonly long[] UNLOCK_CHARACTER_COST = new long[CharacterCount];
    public static int SPEND_DIAMOND_FOR_SPIN;
    public static string SPEEDOMETER_VALUES = "";
    public static float TIMER_VALUE_2X_NITRO;
    public static float DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT;
    public static float DEFAULT_MAX_OFFLINE_UNIT_PERCENT_USER_CAN_GET_LIMIT;
    public static int DEFAULT_MAX_UNIT_ON_TAP_USER_CAN_GET_LIMIT;
    public static int DIAMOND_RV_ALLOCATION;
    public static int DIAMOND_RV_WAIT_TIME_HOURS;
    public static int GIFT_BUNDLE_DISPLAY_HOURS;
    public static int GIFT_BUNDLE_WAIT_HOURS;
    public static float GET_MORE_OFFLINE_UNITS_AFTER_WATCHING_AD;
    public static float GET_MORE_OFFLINE_UNITS_AFTER_SPEND_DIAMNDS;
    public static int SPEND_DIAMOND_FOR_OFFLINE_SCREEN;
    public static float MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;
    public static int INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT;
    public static float INTERSTITIAL_NEXT_AD_TIME_SECS;
    public static int FREE_POWER_TIME_DURATION_SECONDS;
    public static float UPGRADE_PERCENTAGE_FOR_VIDEO_UPGRADE;
    public static string PRIVACY_POLICY = "";
    public static string SUPPORT_MAIL = "";
    public static string MAIL_SUBJECT = "";
    public static int RANDOMRV_FREE_DIAMONDS;
    public static int RANDOMRV_POWER_BOOST_SECONDS;
    public static int RANDOMRV_FREE_SPINS_SPEEDOMETER;
    public static int RANDOMRV_NITROS_SECONDS;
    public static int RANDOMRV_START_TIME_SECONDS;
    public static Vector2 RANDOMRV_WAIT_TIME_SECONDS;

    /// <summary>The record copied in last; null until the first copy.</summary>
    public static GameConfig? lastGameConfig;

    public const string BANK_AMOUNT_TEXT_COLOR = "#FFFFFF";

    // Remote switches: off until the remote configuration turns them on.
    public static bool UNLOCK_FIRST_THREE_CHARACTERS;
    public static bool RESEARCH_UPGRADES_HALVED;
    public static bool UNLOCK_CHARACTER_THROUGH_RV;
    public static bool BACKGROUND_MUSIC_OFF;
    public static bool SWITCH_CURRENCY_ICON;

    // Fixed tunables that game systems update as they run.
    public static double AD_DELAY_ON_CLICK;
    public static int RV_COUNT_FOR_CHARACTER_UNLOCK;
    public static float MAX_NITRO_TIMER;
    /// <summary>The identifier the platform reports for the store page link.</summary>
    public static string APPLICATION_ID = "games.veverovi.makeover";

    // Fixed tunables.
    public static readonly int[] UNLOCT_CHARACTER_RV_COST = [5, 5, 10, 20, 30];
    public const string PRESTIGE_STATUS = "PRESTIGE_STATUS";
    public const float TutorialDelay = 40f;
    public const float CloseButtonDelayTime = 3f;
    /// <summary>The multiplier step that fills as many cells as the balance pays for; it comes last, so older saves' step numbers still mean the same.</summary>
    public const int BuyMaxStep = int.MaxValue;
    public static readonly int[] cellAddMultiplayerArray = [1, 10, 100, BuyMaxStep];
    public static readonly float[] cellAddMultiplayerFillTimeArray = [0.3f, 0.5f, 0.8f];
    public static readonly string[] charactersName = ["Owin", "Amy", "Willie", "Shin", "Starr"];
    public static readonly string[] charactersType = ["sedan", "sports_car", "motorcycle", "shin", "starr"];
    public static readonly string[] characterTypeEnums = [" ", "_SPORTS", "_MOTORCYCLE", "_SHIN", "_STARR"];
    public static readonly int[] TIME_TRAVEL_VALUE = [1000, 5000, 12000];
    public static readonly int[] TIME_TRAVEL_DIAMOND_PRICE = [15, 50, 80];
    /// <summary>Cell packs in trillions: the amount is <c>CurrancyFrom(TRILLION, value)</c>.</summary>
    public static readonly float[] UNITS_VALUE = [0.00016f, 0.0012f, 1.04f, 100.0f];
    public static readonly int[] UNIT_DIAMOND_PRICE = [25, 100, 650, 5000];
    public static readonly string[] REWARD_DETAIL_STRING_ = ["3 ", "600 ", "400 ", "5 ", "1500 ", "800 ", "60 "];
    public static readonly int[] REWARD_DETAIL_VALUE = [3, 600, 400, 5, 1500, 800, 60];
    public static readonly bool HEART_PARTICLE_ENABLED = true;
    public static readonly Vector2 LC_NEXT_COMMENT_DELAY_SECS = new(15f, 35f);
    public static readonly Vector2 LC_COMMENT_BOX_LIFE_TIME_SECS = new(5f, 8f);
    public const float LC_TOTAL_CHARACTER_NAME_COUNT = 10f;
    public const float LC_COMMENT_CATEGORY_COUNT = 3f;
    public static readonly float[] LC_COMMENT_COUNT_PER_TYPE = [22f, 27f, 196f];

    // Texture reveal bounds of the character effects.
    public const float HIDE_FULL_TEXTURE = 1.01f;
    public const float SHOW_FULL_TEXTURE = 0.0f;

    /// <summary>Seconds of production the free time skip pays out.</summary>
    public const float TIME_TRAVEL_VALUE_FOR_FREE = 150.0f;

    public const string NIROS_TEXT = "NITROS";
    public const string PLUS_SIGN = "+ ";
    public const string UNITS_SIGN = "Get ";
    public const string RESET_PROGRESS = "Do you want to reset the whole game and start fresh ?";

    // Pack contents.
    public const int OFFER_DIAMONDS = 250;
    public const int OFFER_SECONDS = 1500;
    public const int VIP_SPEED = 2;
    public const int VIP_DIAMONDS = 7000;
    public const int STARTER_BUNDLE_SPINS = 5;
    public const int STARTER_BUNDLE_SPEED2X_SEC = 300;
    public const int STARTER_BUNDLE_DIAMONDS = 340;
    public const float SPECIAL_BUNDLE_UNITS = 12.0f;
    public const int SPECIAL_BUNDLE_DIAMONDS = 340;

    /// <summary>The diamonds of the store's five diamond packs; the packs from the third on also end the ad breaks.</summary>
    public static readonly int[] DIAMOND_PACKS = [25, 150, 340, 800, 2500];
    public const int DIAMOND_PACKS_WITHOUT_ADS_FROM = 3;

    static Constants() => RestoreStartValues();

    /// <summary>
    /// Copies <paramref name="gameConfig"/> into the store. Scalars and texts are assigned; the price lists are
    /// copied element by element for as many entries as the record lists, so slots it leaves out keep their
    /// prices. Entries beyond the five character slots are ignored with one warning.
    /// </summary>
    public static void SetData(GameConfig gameConfig)
    {
        WATCH_VIDEO_AD_REWARD_DIAMONDS = gameConfig.WATCH_VIDEO_AD_REWARD_DIAMONDS;
        PRESTIGE_TIME_LIMIT = gameConfig.PRESTIGE_TIME_LIMIT;
        PRESTIGE_VALUE_INCREMENT = gameConfig.PRESTIGE_VALUE_INCREMENT;
        AB_EXPERIMENT_GROUP = gameConfig.AB_EXPERIMENT_GROUP;
        DIAMONDS_REQUIRED_TO_BUY_2X_SPEED = gameConfig.DIAMONDS_REQUIRED_TO_BUY_2X_SPEED;
        DEFAULT_SPARKPLUG_VALUE = gameConfig.DEFAULT_SPARKPLUG_VALUE;
        DEFAULT_DIAMONDS = gameConfig.DEFAULT_DIAMONDS;
        DEFAULT_UNITS = gameConfig.DEFAULT_UNITS;
        DEFAULT_UNIT_GENERAION_PER_SECOND = gameConfig.DEFAULT_UNIT_GENERAION_PER_SECOND;
        CopyPrices(gameConfig.UNLOCK_CHARACTER_COST, UNLOCK_CHARACTER_COST, nameof(UNLOCK_CHARACTER_COST));
        CopyPrices(gameConfig.UNLOCK_CHARACTER_GEMS_COST, UNLOCK_CHARACTER_GEMS_COST, nameof(UNLOCK_CHARACTER_GEMS_COST));
        SPEND_DIAMOND_FOR_SPIN = gameConfig.SPEND_DIAMOND_FOR_SPIN;
        SPEEDOMETER_VALUES = gameConfig.SPEEDOMETER_VALUES;
        TIMER_VALUE_2X_NITRO = gameConfig.TIMER_VALUE_2X_NITRO;
        DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT = gameConfig.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT;
        DEFAULT_MAX_OFFLINE_UNIT_PERCENT_USER_CAN_GET_LIMIT = gameConfig.DEFAULT_MAX_OFFLINE_UNIT_PERCENT_USER_CAN_GET_LIMIT;
        DEFAULT_MAX_UNIT_ON_TAP_USER_CAN_GET_LIMIT = gameConfig.DEFAULT_MAX_UNIT_ON_TAP_USER_CAN_GET_LIMIT;
        DIAMOND_RV_ALLOCATION = gameConfig.DIAMOND_RV_ALLOCATION;
        DIAMOND_RV_WAIT_TIME_HOURS = gameConfig.DIAMOND_RV_WAIT_TIME_HOURS;
        GIFT_BUNDLE_DISPLAY_HOURS = gameConfig.GIFT_BUNDLE_DISPLAY_HOURS;
        GIFT_BUNDLE_WAIT_HOURS = gameConfig.GIFT_BUNDLE_WAIT_HOURS;
        GET_MORE_OFFLINE_UNITS_AFTER_WATCHING_AD = gameConfig.GET_MORE_OFFLINE_UNITS_AFTER_WATCHING_AD;
        GET_MORE_OFFLINE_UNITS_AFTER_SPEND_DIAMNDS = gameConfig.GET_MORE_OFFLINE_UNITS_AFTER_SPEND_DIAMNDS;
        SPEND_DIAMOND_FOR_OFFLINE_SCREEN = gameConfig.SPEND_DIAMOND_FOR_OFFLINE_SCREEN;
        MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND = gameConfig.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;
        INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT = gameConfig.INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT;
        INTERSTITIAL_NEXT_AD_TIME_SECS = gameConfig.INTERSTITIAL_NEXT_AD_TIME_SECS;
        FREE_POWER_TIME_DURATION_SECONDS = gameConfig.FREE_POWER_TIME_DURATION_SECONDS;
        UPGRADE_PERCENTAGE_FOR_VIDEO_UPGRADE = gameConfig.UPGRADE_PERCENTAGE_FOR_VIDEO_UPGRADE;
        PRIVACY_POLICY = gameConfig.PRIVACY_POLICY;
        SUPPORT_MAIL = gameConfig.SUPPORT_MAIL;
        MAIL_SUBJECT = gameConfig.MAIL_SUBJECT;
        RANDOMRV_FREE_DIAMONDS = gameConfig.RANDOMRV_FREE_DIAMONDS;
        RANDOMRV_POWER_BOOST_SECONDS = gameConfig.RANDOMRV_POWER_BOOST_SECONDS;
        RANDOMRV_FREE_SPINS_SPEEDOMETER = gameConfig.RANDOMRV_FREE_SPINS_SPEEDOMETER;
        RANDOMRV_NITROS_SECONDS = gameConfig.RANDOMRV_NITROS_SECONDS;
        RANDOMRV_START_TIME_SECONDS = gameConfig.RANDOMRV_START_TIME_SECONDS;
        RANDOMRV_WAIT_TIME_SECONDS = gameConfig.RANDOMRV_WAIT_TIME_SECONDS;
        lastGameConfig = gameConfig;
    }

    /// <summary>
    /// Puts every configurable tunable, switch and running value back to what the store holds at launch.
    /// The game starts here; tests use it to leave the process-wide store as they found it.
    /// </summary>
    internal static void RestoreStartValues()
    {
        SetData(StartRecord());
        lastGameConfig = null;
        UNLOCK_FIRST_THREE_CHARACTERS = false;
        RESEARCH_UPGRADES_HALVED = false;
        UNLOCK_CHARACTER_THROUGH_RV = false;
        BACKGROUND_MUSIC_OFF = false;
        SWITCH_CURRENCY_ICON = false;
        AD_DELAY_ON_CLICK = 0;
        RV_COUNT_FOR_CHARACTER_UNLOCK = 0;
        MAX_NITRO_TIMER = 0f;
    }

    /// <summary>
    /// The launch values: the shipped record with the start amounts of the built-in document, its full list of
    /// cell prices and unset diamond prices (-1) until a configuration arrives.
    /// </summary>
    private static GameConfig StartRecord() => new()
    {
        DEFAULT_SPARKPLUG_VALUE = 100,
        DEFAULT_DIAMONDS = 10,
        UNLOCK_CHARACTER_COST = [500_000, 0, 10_000_000_000_000, 5_000_000_000_000_000_000, 9_000_000_000_000_000_000],
        UNLOCK_CHARACTER_GEMS_COST = [-1, -1, -1, -1, -1],
        RANDOMRV_WAIT_TIME_SECONDS = new Vector2(90f, 120f),
    };

    private static void CopyPrices<T>(T[] source, T[] store, string field)
    {
        var count = Math.Min(source.Length, store.Length);
        Array.Copy(source, store, count);
        if (source.Length > store.Length)
        {
            Log.Warning($"Game configuration: {field} lists {source.Length} characters but the game has {store.Length}; the extra prices are ignored.");
        }
    }
}
