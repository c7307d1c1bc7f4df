using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Economy;

/// <summary>
/// Reads the remote "general_settings" document into a <see cref="ServerConfig"/>. Member names are the remote
/// keys (some differ from the field names). A member the document leaves out keeps the record's value, and a
/// missing or empty price list leaves the prices in force. Numbers may be written as JSON numbers or as text;
/// text is read in the invariant form.
/// </summary>
public static class GameConfigJson
{
    /// <summary>The built-in document the remote service answers with when it has no value of its own.</summary>
    public const string defaultConfigJSON = """
        {
          "WATCH_VIDEO_AD_REWARD_DIAMONDS": 8,
          "PRESTIGE_TIME_LIMIT": 180,
          "PRESTIGE_VALUE_INCREMENT": 0.01,
          "DIMNDS_REQU_TO_BUY_2X_SPEED": 10,
          "DEFAULT_MEGAPHONE_VALUE": 100,
          "DEFAULT_DIAMONDS": 10,
          "DEFAULT_HEARTS": 500000,
          "DEFAULT_UNIT_GENERAION_PER_SECS": 1,
          "UNLOCK_CHARACTER_GEMS_COST": [0, 0, 60, 350, 450],
          "CHARACTERS_UNLOCK_COST": ["500000", "0", "10000000000000", "50000000000000", "120000000000000"],
          "SPEND_DIAMOND_FOR_SPIN": 10,
          "SPEEDOMETER_VALUES": "1-15-75-2-15-45-5-60-30-3-30-2",
          "TIMER_VALUE_2X_EARNING": 60,
          "DEF_MAX_OFFLINE_ALLOW_TIME_SECS": 28800,
          "DEF_MAX_OFFLINE_EARNING_PERCENT_GET": 0.80,
          "DEF_MAX_UNIT_TAP_GET_LIMIT": 1000000000,
          "DIAMOND_RV_ALLOCATION": 5,
          "DIAMOND_RV_WAIT_TIME_HOURS": 6,
          "GIFT_BUNDLE_DISPLAY_HOURS": 0,
          "GIFT_BUNDLE_WAIT_HOURS": 3,
          "MORE_OFFLINE_EARNING_ON_VIDEO_AD": 2,
          "MORE_OFFLINE_EARNING_ON_DIAMNDS": 4,
          "SPEND_DIAMOND_OFFLINE_SCREEN": 10,
          "MIN_TIME_REQU_OFFLINE_IN_SECOND": 60,
          "INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT": 4,
          "INTERSTITIAL_NEXT_AD_TIME_SECS": 60,
          "FREE_POWER_TIME_DURATION_SECS": 21600,
          "BOOST_PERCENT_FOR_VIDEO_UPGRADE": 0.25,
          "PRIVACY_POLICY": "https://veverovi.games/privacy",
          "SUPPORT_MAIL": "support@veverovi.games",
          "MAIL_SUBJECT": " - Support Request",
          "RANDOMRV_FREE_DIAMONDS": 10,
          "RANDOMRV_POWER_BOOST_SECONDS": 300,
          "RANDOMRV_FREE_SPINS_SPEEDOMETER": 2,
          "RANDOMRV_2X_EARNINGS_SECONDS": 200,
          "RANDOMRV_START_TIME_SECONDS": 180,
          "RANDOMRV_WAIT_TIME_SECONDS": [90, 120]
        }
        """;

    private static readonly (string Key, Action<ServerConfig, JsonElement> Read)[] Members =
    [
        ("WATCH_VIDEO_AD_REWARD_DIAMONDS", (c, v) => c.WATCH_VIDEO_AD_REWARD_DIAMONDS = ReadInt(v)),
        ("PRESTIGE_TIME_LIMIT", (c, v) => c.PRESTIGE_TIME_LIMIT = ReadInt(v)),
        ("PRESTIGE_VALUE_INCREMENT", (c, v) => c.PRESTIGE_VALUE_INCREMENT = ReadFloat(v)),
        ("DIMNDS_REQU_TO_BUY_2X_SPEED", (c, v) => c.DIAMONDS_REQUIRED_TO_BUY_2X_SPEED = ReadInt(v)),
        ("DEFAULT_MEGAPHONE_VALUE", (c, v) => c.DEFAULT_SPARKPLUG_VALUE = ReadInt(v)),
        ("DEFAULT_DIAMONDS", (c, v) => c.DEFAULT_DIAMONDS = ReadInt(v)),
        ("DEFAULT_HEARTS", (c, v) => c.DEFAULT_UNITS = ReadInt(v)),
        ("DEFAULT_UNIT_GENERAION_PER_SECS", (c, v) => c.DEFAULT_UNIT_GENERAION_PER_SECOND = ReadInt(v)),
        ("UNLOCK_CHARACTER_GEMS_COST", (c, v) => c.UNLOCK_CHARACTER_GEMS_COST = ReadList(v, ParseInt)),
        ("CHARACTERS_UNLOCK_COST", (c, v) => c.UNLOCK_CHARACTER_COST = ReadList(v, ParseLong)),
        ("SPEND_DIAMOND_FOR_SPIN", (c, v) => c.SPEND_DIAMOND_FOR_SPIN = ReadInt(v)),
        ("SPEEDOMETER_VALUES", (c, v) => c.SPEEDOMETER_VALUES = ReadString(v)),
        ("TIMER_VALUE_2X_EARNING", (c, v) => c.TIMER_VALUE_2X_NITRO = ReadFloat(v)),
        ("DEF_MAX_OFFLINE_ALLOW_TIME_SECS", (c, v) => c.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT = ReadFloat(v)),
        ("DEF_MAX_OFFLINE_EARNING_PERCENT_GET", (c, v) => c.DEFAULT_MAX_OFFLINE_UNIT_PERCENT_USER_CAN_GET_LIMIT = ReadFloat(v)),
        ("DEF_MAX_UNIT_TAP_GET_LIMIT", (c, v) => c.DEFAULT_MAX_UNIT_ON_TAP_USER_CAN_GET_LIMIT = ReadInt(v)),
        ("DIAMOND_RV_ALLOCATION", (c, v) => c.DIAMOND_RV_ALLOCATION = ReadInt(v)),
        ("DIAMOND_RV_WAIT_TIME_HOURS", (c, v) => c.DIAMOND_RV_WAIT_TIME_HOURS = ReadInt(v)),
        ("GIFT_BUNDLE_DISPLAY_HOURS", (c, v) => c.GIFT_BUNDLE_DISPLAY_HOURS = ReadInt(v)),
        ("GIFT_BUNDLE_WAIT_HOURS", (c, v) => c.GIFT_BUNDLE_WAIT_HOURS = ReadInt(v)),
        ("MORE_OFFLINE_EARNING_ON_VIDEO_AD", (c, v) => c.GET_MORE_OFFLINE_UNITS_AFTER_WATCHING_AD = ReadFloat(v)),
        ("MORE_OFFLINE_EARNING_ON_DIAMNDS", (c, v) => c.GET_MORE_OFFLINE_UNITS_AFTER_SPEND_DIAMNDS = ReadFloat(v)),
        ("SPEND_DIAMOND_OFFLINE_SCREEN", (c, v) => c.SPEND_DIAMOND_FOR_OFFLINE_SCREEN = ReadInt(v)),
        ("MIN_TIME_REQU_OFFLINE_IN_SECOND", (c, v) => c.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND = ReadFloat(v)),
        ("INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT", (c, v) => c.INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT = ReadInt(v)),
        ("INTERSTITIAL_NEXT_AD_TIME_SECS", (c, v) => c.INTERSTITIAL_NEXT_AD_TIME_SECS = ReadFloat(v)),
        ("FREE_POWER_TIME_DURATION_SECS", (c, v) => c.FREE_POWER_TIME_DURATION_SECONDS = ReadInt(v)),
        ("BOOST_PERCENT_FOR_VIDEO_UPGRADE", (c, v) => c.UPGRADE_PERCENTAGE_FOR_VIDEO_UPGRADE = ReadFloat(v)),
        ("PRIVACY_POLICY", (c, v) => c.PRIVACY_POLICY = ReadString(v)),
        ("SUPPORT_MAIL", (c, v) => c.SUPPORT_MAIL = ReadString(v)),
        ("MAIL_SUBJECT", (c, v) => c.MAIL_SUBJECT = ReadString(v)),
        ("RANDOMRV_FREE_DIAMONDS", (c, v) => c.RANDOMRV_FREE_DIAMONDS = ReadInt(v)),
        ("RANDOMRV_POWER_BOOST_SECONDS", (c, v) => c.RANDOMRV_POWER_BOOST_SECONDS = ReadInt(v)),
        ("RANDOMRV_FREE_SPINS_SPEEDOMETER", (c, v) => c.RANDOMRV_FREE_SPINS_SPEEDOMETER = ReadInt(v)),
        ("RANDOMRV_2X_EARNINGS_SECONDS", (c, v) => c.RANDOMRV_NITROS_SECONDS = ReadInt(v)),
        ("RANDOMRV_START_TIME_SECONDS", (c, v) => c.RANDOMRV_START_TIME_SECONDS = ReadInt(v)),
        ("RANDOMRV_WAIT_TIME_SECONDS", (c, v) => c.RANDOMRV_WAIT_TIME_SECONDS = ReadRange(v, c.RANDOMRV_WAIT_TIME_SECONDS)),
    ];

    /// <summary>
    /// Builds a <see cref="ServerConfig"/> from <paramref name="json"/>. A document that is not valid JSON, not an
    /// object, or has a member of the wrong kind yields false and one warning naming <paramref name="source"/> and
    /// the fault; the caller then keeps the tunables in force.
    /// </summary>
    public static bool TryRead(string json, string source, [NotNullWhen(true)] out ServerConfig? config) =>
        TryRead(json, source, out config, out _, quiet: false);

    /// <summary>
    /// Whether every member of <paramref name="json"/> reads and lies in its sane range: only such a document is worth
    /// keeping for the next start. It says nothing: the reader that applies the document names its faults.
    /// </summary>
    public static bool IsWhole(string json) => TryRead(json, "", out _, out var leftOut, quiet: true) && leftOut == 0;

    private static bool TryRead(string json, string source, [NotNullWhen(true)] out ServerConfig? config, out int leftOut, bool quiet)
    {
        var rejected = new List<string>();
        leftOut = 0;
        try
        {
            config = Read(json, source, rejected, quiet);
            leftOut = rejected.Count;
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            if (!quiet)
            {
                Log.Warning($"{source}: {e.Message} The configuration is ignored; the tunables in force are kept.");
            }
            config = null;
            return false;
        }
    }

    private static ServerConfig Read(string json, string source, List<string> rejected, bool quiet)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"expected a JSON object, found {root.ValueKind}.");
        }

        var config = new ServerConfig();
        // The price lists are only taken from the document: left out, they leave the prices in force.
        config.UNLOCK_CHARACTER_COST = [];
        config.UNLOCK_CHARACTER_GEMS_COST = [];
        foreach (var (key, read) in Members)
        {
            if (root.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null)
            {
                ReadMember(config, key, value, read, source, rejected, quiet);
            }
        }

        return config;
    }

    /// <summary>Reads one member; a number outside its sane range leaves the member at its default, in one warning.</summary>
    private static void ReadMember(ServerConfig config, string key, JsonElement value, Action<ServerConfig, JsonElement> read, string source,
        List<string> rejected, bool quiet)
    {
        try
        {
            // A value that does not read refuses the document; one that reads but lies outside its range is left out.
            read(new ServerConfig(), value);
            if (TunableRanges.Fault(key, NumbersOf(value)) is { } fault)
            {
                if (!quiet)
                {
                    Log.Warning($"{source}: member \"{key}\": {fault}; its built-in value is kept.");
                }
                rejected.Add(key);
                // The document may be laid over the built-in one, so the record's own default is not what a player gets.
                if (BuiltIn.RootElement.TryGetProperty(key, out var builtIn))
                {
                    read(config, builtIn);
                }
                return;
            }
            read(config, value);
        }
        catch (FormatException e)
        {
            throw new FormatException($"member \"{key}\": {e.Message}", e);
        }
    }

    private static int ReadInt(JsonElement value) => ParseInt(TextOf(value));

    private static float ReadFloat(JsonElement value) => ParseFloat(TextOf(value));

    private static string ReadString(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new FormatException($"expected text, found {value.GetRawText()}.");

    private static T[] ReadList<T>(JsonElement value, Func<string, T> parse) =>
        ElementsOf(value).Select(e => parse(TextOf(e))).ToArray();

    /// <summary>The first two numbers give the range; with fewer the current range stays.</summary>
    private static Vector2 ReadRange(JsonElement value, Vector2 current)
    {
        var bounds = ReadList(value, ParseFloat);
        return bounds.Length >= 2 ? new Vector2(bounds[0], bounds[1]) : current;
    }

    private static IEnumerable<JsonElement> ElementsOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array
            ? value.EnumerateArray()
            : throw new FormatException($"expected a list, found {value.GetRawText()}.");

    /// <summary>The numbers a member carries, alone or in a list; text that is no number is left to the member's reader.</summary>
    private static readonly Lazy<JsonDocument> BuiltInDocument = new(() => JsonDocument.Parse(defaultConfigJSON));

    private static JsonDocument BuiltIn => BuiltInDocument.Value;

    private static IEnumerable<double> NumbersOf(JsonElement value) =>
        (value.ValueKind == JsonValueKind.Array ? value.EnumerateArray().ToArray() : [value])
        .Select(element => element.ValueKind is JsonValueKind.Number or JsonValueKind.String
            && double.TryParse(TextOf(element), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : double.NaN)
        .Where(double.IsFinite);

    /// <summary>Numbers and number texts are read alike, from their written digits.</summary>
    private static string TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.String => value.GetString()!,
        _ => throw new FormatException($"expected a number, found {value.GetRawText()}."),
    };

    private static int ParseInt(string text) => (int)ParseWhole(text, int.MinValue, int.MaxValue);

    private static long ParseLong(string text) => ParseWhole(text, long.MinValue, long.MaxValue);

    private static long ParseWhole(string text, long min, long max)
    {
        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && number == decimal.Truncate(number) && number >= min && number <= max)
        {
            return (long)number;
        }

        throw new FormatException($"\"{text}\" is not a whole number from {min} to {max}.");
    }

    private static float ParseFloat(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number))
        {
            return number;
        }

        throw new FormatException($"\"{text}\" is not a finite number.");
    }
}
