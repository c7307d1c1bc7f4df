/*
 * Pins the economy tunables in the static Constants store and the two ways they change: copying a
 * config record with SetData, or reading a JSON document into a record with GameConfigJson.TryRead
 * and then copying that. The store is shared by the whole process, so its start values are
 * restored before and after a test. Reading and applying are separate steps: the tests hand the
 * record from TryRead to SetData themselves. Where log lines are counted, the capture is opened
 * just before the call under test, so earlier output is not included.
 */
using System.Numerics;
using Veverovi.Game.Economy;

using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Tests;

namespace Veverovi.Game.Tests.Economy;

public sealed class ConstantsTests : IDisposable
{
    private const string Source = "remote general_settings";

    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so this runs before each of
    /// them and no test sees values another one copied in.
    /// </summary>
    public ConstantsTests() => Constants.RestoreStartValues();

    public void Dispose() => Constants.RestoreStartValues();

    [Fact]
    public void The_store_starts_with_the_launch_values()
    {
        Assert.Equal(10, Constants.DEFAULT_DIAMONDS);
        Assert.Equal(100, Constants.DEFAULT_SPARKPLUG_VALUE);
        // The largest price, nine quintillion, still fits a long, whose maximum is about 9.22
        // quintillion.
        Assert.Equal([500_000L, 0, 10_000_000_000_000, 5_000_000_000_000_000_000, 9_000_000_000_000_000_000], Constants.UNLOCK_CHARACTER_COST);
        Assert.Equal([-1, -1, -1, -1, -1], Constants.UNLOCK_CHARACTER_GEMS_COST);
        Assert.Equal(new Vector2(90, 120), Constants.RANDOMRV_WAIT_TIME_SECONDS);
        Assert.Equal(3, Constants.GIFT_BUNDLE_DISPLAY_HOURS);
        Assert.Null(Constants.lastGameConfig);
        Assert.False(Constants.UNLOCK_CHARACTER_THROUGH_RV);
    }

    [Fact]
    public void Copying_the_shipped_record_sets_its_defaults()
    {
        var record = new GameConfig();
        // The record's defaults differ from the start values in the fields checked here, for
        // example 100 diamonds against 10, so a field that SetData skipped would show up.
        Constants.SetData(record);

        Assert.Equal(100, Constants.DEFAULT_DIAMONDS);
        Assert.Equal(10, Constants.DEFAULT_SPARKPLUG_VALUE);
        Assert.Equal([0L, 500_000, 10_000_000_000_000, 1_000_000_000_000_000_000, 9_000_000_000_000_000_000], Constants.UNLOCK_CHARACTER_COST);
        Assert.Equal([0, 0, 60, 0, 0], Constants.UNLOCK_CHARACTER_GEMS_COST);
        Assert.Equal(new Vector2(50, 90), Constants.RANDOMRV_WAIT_TIME_SECONDS);
        // The store keeps a reference to the record itself, so a later change to the record is
        // visible through lastGameConfig.
        Assert.Same(record, Constants.lastGameConfig);
    }

    [Fact]
    public void A_shorter_price_list_changes_only_the_prices_it_lists()
    {
        // The store has five price slots but this record lists three prices, so slots 3 and 4 keep
        // their start values: five and nine quintillion in the cost list, -1 and -1 in the gems
        // list.
        Constants.SetData(new ServerConfig());

        Assert.Equal([500_000L, 500_000, 10_000_000_000_000, 5_000_000_000_000_000_000, 9_000_000_000_000_000_000], Constants.UNLOCK_CHARACTER_COST);
        Assert.Equal([0, 0, 60, -1, -1], Constants.UNLOCK_CHARACTER_GEMS_COST);
        Assert.Equal(300f, Constants.INTERSTITIAL_NEXT_AD_TIME_SECS);
    }

    [Fact]
    public void Prices_beyond_the_five_characters_are_ignored_with_one_warning()
    {
        using var log = new LogCapture();
        // Six prices meet five slots: the first five are taken and the 6 is dropped.
        Constants.SetData(new GameConfig { UNLOCK_CHARACTER_GEMS_COST = [1, 2, 3, 4, 5, 6] });

        Assert.Equal([1, 2, 3, 4, 5], Constants.UNLOCK_CHARACTER_GEMS_COST);
        // Assert.Single fails on no entry as well as on two, and returns the entry so that its
        // text can be checked.
        Assert.Contains("UNLOCK_CHARACTER_GEMS_COST", Assert.Single(log.Entries).Message);
    }

    [Fact]
    public void Copying_a_record_into_another_shares_no_lists()
    {
        var source = new ServerConfig { DEFAULT_UNITS = 42 };
        var copy = new GameConfig();
        copy.SetData(source);
        // Changing the source after the copy exposes a shared list: the copy's first price would
        // then read 1. Copying between records also takes over the source's length, three prices
        // here, whereas the Constants store keeps its five slots.
        source.UNLOCK_CHARACTER_COST[0] = 1;

        Assert.Equal(42, copy.DEFAULT_UNITS);
        Assert.Equal([500_000L, 500_000, 10_000_000_000_000], copy.UNLOCK_CHARACTER_COST);
    }

    [Fact]
    public void The_built_in_document_reads_the_same_under_any_locale()
    {
        // German uses the comma as decimal mark and the dot for grouping, so a parse that followed
        // the culture could turn 0.01 into 1.
        using var culture = new CultureScope("de-DE");
        using var log = new LogCapture();

        Assert.True(GameConfigJson.TryRead(GameConfigJson.defaultConfigJSON, Source, out var config));
        Constants.SetData(config);

        Assert.Empty(log.Entries);
        Assert.Equal(0, Constants.GIFT_BUNDLE_DISPLAY_HOURS);
        Assert.Equal(3, Constants.GIFT_BUNDLE_WAIT_HOURS);
        Assert.Equal(10, Constants.DEFAULT_DIAMONDS);
        Assert.Equal(100, Constants.DEFAULT_SPARKPLUG_VALUE);
        Assert.Equal(0.01f, Constants.PRESTIGE_VALUE_INCREMENT);
        Assert.Equal(0.8f, Constants.DEFAULT_MAX_OFFLINE_UNIT_PERCENT_USER_CAN_GET_LIMIT);
        Assert.Equal(60f, Constants.INTERSTITIAL_NEXT_AD_TIME_SECS);
        Assert.Equal([500_000L, 0, 10_000_000_000_000, 50_000_000_000_000, 120_000_000_000_000], Constants.UNLOCK_CHARACTER_COST);
        Assert.Equal([0, 0, 60, 350, 450], Constants.UNLOCK_CHARACTER_GEMS_COST);
        Assert.Equal(new Vector2(90, 120), Constants.RANDOMRV_WAIT_TIME_SECONDS);
    }

    [Fact]
    public void A_partial_document_changes_only_what_it_names()
    {
        Constants.SetData(new GameConfig());
        // Document keys need not match the field names: DEFAULT_HEARTS lands in DEFAULT_UNITS and
        // CHARACTERS_UNLOCK_COST in UNLOCK_CHARACTER_COST. Numbers may be written as text. The two
        // listed prices replace 0 and 500,000 at the front of the list, while a wait time with one
        // number instead of two leaves 50 to 90 in place.
        const string partial = """{ "DEFAULT_HEARTS": "750000", "CHARACTERS_UNLOCK_COST": ["1", 2], "RANDOMRV_WAIT_TIME_SECONDS": [30] }""";

        Assert.True(GameConfigJson.TryRead(partial, Source, out var config));
        Constants.SetData(config);

        Assert.Equal(750_000, Constants.DEFAULT_UNITS);
        Assert.Equal(100, Constants.DEFAULT_DIAMONDS);
        Assert.Equal(1, Constants.DEFAULT_UNIT_GENERAION_PER_SECOND);
        Assert.Equal([1L, 2, 10_000_000_000_000, 1_000_000_000_000_000_000, 9_000_000_000_000_000_000], Constants.UNLOCK_CHARACTER_COST);
        Assert.Equal([0, 0, 60, 0, 0], Constants.UNLOCK_CHARACTER_GEMS_COST);
        Assert.Equal(new Vector2(50, 90), Constants.RANDOMRV_WAIT_TIME_SECONDS);
    }

    /// <summary>
    /// The second argument is text the log line must contain, such as the offending key. One bad
    /// value refuses the whole document, even next to a good one. The rows include 1.5 for a whole
    /// number, 3,000,000,000 above the int maximum of 2,147,483,647, and 1e39 above the float
    /// maximum of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("{ \"DEFAULT_DIAMONDS\": 5,", "")]
    [InlineData("[1, 2]", "object")]
    [InlineData("{ \"DEFAULT_DIAMONDS\": 5, \"DEFAULT_HEARTS\": \"lots\" }", "DEFAULT_HEARTS")]
    [InlineData("{ \"DEFAULT_DIAMONDS\": 1.5 }", "DEFAULT_DIAMONDS")]
    [InlineData("{ \"DEFAULT_DIAMONDS\": 3000000000 }", "DEFAULT_DIAMONDS")]
    [InlineData("{ \"TIMER_VALUE_2X_EARNING\": 1e39 }", "TIMER_VALUE_2X_EARNING")]
    [InlineData("{ \"CHARACTERS_UNLOCK_COST\": [\"500000\", \"12x\"] }", "CHARACTERS_UNLOCK_COST")]
    [InlineData("{ \"CHARACTERS_UNLOCK_COST\": \"500000\" }", "CHARACTERS_UNLOCK_COST")]
    [InlineData("{ \"SPEEDOMETER_VALUES\": 5 }", "SPEEDOMETER_VALUES")]
    public void A_malformed_document_is_refused_with_one_line_and_the_tunables_stay(string json, string fault)
    {
        using var log = new LogCapture();

        Assert.False(GameConfigJson.TryRead(json, Source, out var config));

        Assert.Null(config);
        var line = Assert.Single(log.Entries).Message;
        Assert.Contains(Source, line);
        Assert.Contains(fault, line);
        // TryRead leaves the store alone: diamonds stay at 10 although one row carries a readable
        // 5.
        Assert.Equal(10, Constants.DEFAULT_DIAMONDS);
    }

    /// <summary>
    /// These values parse but lie outside their range. Unlike a malformed value, that costs only
    /// the one tunable, not the document.
    /// </summary>
    [Theory]
    [InlineData("DEFAULT_HEARTS", "-5000")]
    [InlineData("DEF_MAX_OFFLINE_EARNING_PERCENT_GET", "-0.5")]
    [InlineData("DEF_MAX_OFFLINE_EARNING_PERCENT_GET", "1.5")]
    [InlineData("DEFAULT_MEGAPHONE_VALUE", "0")]
    [InlineData("UNLOCK_CHARACTER_GEMS_COST", "[0, 0, -60, 0, 0]")]
    public void A_tunable_outside_its_sane_range_keeps_its_built_in_value_in_one_line_and_the_rest_is_taken(string key, string value)
    {
        using var builtIn = System.Text.Json.JsonDocument.Parse(GameConfigJson.defaultConfigJSON);
        // The raw text keeps the built-in value exactly as written, quotes included. A key the
        // built-in document lacks gives null and is then left out of the expected document.
        var shipped = builtIn.RootElement.TryGetProperty(key, out var member) ? member.GetRawText() : null;
        var expectedDocument = shipped is null ? """{ "DEFAULT_DIAMONDS": 7 }""" : $$"""{ "DEFAULT_DIAMONDS": 7, "{{key}}": {{shipped}} }""";
        Assert.True(GameConfigJson.TryRead(expectedDocument, Source, out var expected));
        // Opened after the expected document was read, so only the second read can add entries.
        using var log = new LogCapture();

        Assert.True(GameConfigJson.TryRead($$"""{ "DEFAULT_DIAMONDS": 7, "{{key}}": {{value}} }""", Source, out var config));

        var line = Assert.Single(log.Entries);
        Assert.True(line.Level == LogLevel.Warning && line.Message.Contains(Source) && line.Message.Contains(key), line.Message);
        // System.Text.Json skips public fields by default; without this option the comparison
        // would miss the tunables held in fields.
        var fields = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(expected, fields), System.Text.Json.JsonSerializer.Serialize(config, fields));
        Assert.Equal(7, config.DEFAULT_DIAMONDS);
    }

    [Fact]
    public void Every_number_of_the_built_in_document_is_in_range_and_has_one()
    {
        using var document = System.Text.Json.JsonDocument.Parse(GameConfigJson.defaultConfigJSON);
        // Gathers the keys whose value is a JSON number or array; numbers written as text are not
        // collected.
        var numeric = document.RootElement.EnumerateObject()
            .Where(member => member.Value.ValueKind is System.Text.Json.JsonValueKind.Number or System.Text.Json.JsonValueKind.Array)
            .Select(member => member.Name)
            .ToList();
        using var log = new LogCapture();

        Assert.True(GameConfigJson.TryRead(GameConfigJson.defaultConfigJSON, Source, out _));

        Assert.Empty(log.Entries);
        // The probe of -1e30 lies far below any sensible minimum, so a null answer means the key
        // has no range. A new numeric key in the built-in document therefore needs an entry in
        // TunableRanges.
        Assert.All(numeric, key => Assert.NotNull(TunableRanges.Fault(key, [-1e30])));
    }
}
