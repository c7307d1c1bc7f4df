/*
 * Tests the typed layer over the key-value store: how DataManager encodes numbers, dates, booleans
 * and records, and what it returns for absent or unreadable entries. DataManager is static, so the
 * constructor gives it a fresh in-memory store and a hand-set clock, and Dispose replaces both.
 * Many tests go round it and write or read raw text in the store, which pins the stored format
 * itself and not just the round trip.
 */
using System.Globalization;
using System.Text.Json;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Tests;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Economy;

public sealed class DataManagerTests : IDisposable
{
    /// <summary>
    /// The day is below 13, so swapping day and month would give another valid date and be noticed.
    /// It has no fraction of a second, which the stored date text would lose.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 1, 2, 13, 4, 5);
    private readonly KeyValueStore _store = KeyValueStore.InMemory();
    private readonly ManualWallClock _clock = new(new DateTime(2026, 3, 4, 5, 6, 7), TimeSpan.FromHours(1));

    public DataManagerTests()
    {
        DataManager.Use(_store);
        DataManager.UseClock(_clock);
    }

    public void Dispose()
    {
        // Leaves an empty store and the system clock behind, so later tests do not inherit this
        // one's data or fixed time.
        DataManager.Use(KeyValueStore.InMemory());
        DataManager.UseClock(new SystemWallClock());
    }

    [Fact]
    public void A_record_kept_live_reads_as_the_record_written_as_text_and_follows_its_changes()
    {
        // The null member and the trailing zero of 12.50 are cases where a live record's text
        // could differ from the one SetObject writes.
        var statistics = new PlayStatistics { allTime = null! };
        statistics.run.cellsEarned = 12.50m;
        statistics.run.playSeconds = 7;
        // JSON has no NaN, and the serializer throws on it by default; the expected text below
        // needs the named literals option.
        var prestige = new PrestigeData { prestigeValue = float.NaN, prestigeTime = 0.1f };
        DataManager.SetRecord("live", statistics);
        DataManager.SetRecord("prestige", prestige);
        DataManager.SetObject("text", statistics);

        Assert.Equal(DataManager.GetString("text"), DataManager.GetString("live"));
        Assert.Equal(JsonSerializer.Serialize(prestige, new JsonSerializerOptions { IncludeFields = true, NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals }),
            DataManager.GetString("prestige"));

        // The same instance is changed and set again, so a text kept from the first read would
        // still say 7.
        statistics.run.playSeconds = 8;
        DataManager.SetRecord("live", statistics);
        Assert.Equal(8, DataManager.GetObject<PlayStatistics>("live").run.playSeconds);
    }

    [Fact]
    public void An_amount_written_again_reads_as_its_new_text_and_dirties_the_save_only_when_its_text_changes()
    {
        // Row order matters, since each amount is compared with the one before. 1.50 equals 1.5 as
        // a number but has different text, so it counts as a change.
        foreach (var (amount, changes) in new[] { (1.5m, true), (1.5m, false), (1.50m, true), (-0.001m, true), (decimal.MinValue, true), (0m, true) })
        {
            // Saving clears the dirty flag, so the check below reflects this one write.
            _store.Save();
            DataManager.SetDecimal("d", amount);

            Assert.Equal(amount.ToString(CultureInfo.InvariantCulture), _store.GetString("d"));
            Assert.Equal(changes, _store.IsDirty);
        }
    }

    [Fact]
    public void Every_encoding_round_trips()
    {
        DataManager.SetInt("i", -5);
        DataManager.SetFloat("f", 170f);
        DataManager.SetString("s", "Deutsch");
        DataManager.SetBool("b", true);
        DataManager.SetDecimal("d", 79228162514264337593543950335m);
        DataManager.SetDate("t", Moment);
        DataManager.SetUTime("u", DateTime.SpecifyKind(Moment, DateTimeKind.Utc));
        DataManager.SetObject("j", new SampleRecord { level = 9, name = "Willie", cells = 12.50m, speed = 0.25f });

        Assert.Equal(-5, DataManager.GetInt("i"));
        Assert.Equal(170f, DataManager.GetFloat("f"));
        Assert.Equal("Deutsch", DataManager.GetString("s"));
        Assert.True(DataManager.GetBool("b"));
        Assert.Equal(decimal.MaxValue, DataManager.GetDecimal("d"));
        Assert.Equal(Moment, DataManager.GetDate("t"));
        var utc = DataManager.GetUTime("u", default);
        Assert.Equal(Moment, utc);
        // DateTime equality ignores the kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
        var record = DataManager.GetObject<SampleRecord>("j");
        // Compared field by field because SampleRecord does not define equality.
        Assert.Equal((9, "Willie", 12.50m, 0.25f), (record.level, record.name, record.cells, record.speed));
    }

    /// <summary>
    /// An integer other than one is false even when the default is true. A missing key or a value
    /// of another type gives the default, which is why "float 1" appears with both outcomes.
    /// </summary>
    [Theory]
    [InlineData("int 1", false, true)]
    [InlineData("int 2", true, false)]
    [InlineData("int 0", true, false)]
    [InlineData("missing", true, true)]
    [InlineData("float 1", true, true)]
    [InlineData("float 1", false, false)]
    [InlineData("string 1", true, true)]
    public void A_boolean_is_true_only_for_the_integer_one(string held, bool defaultValue, bool expected)
    {
        var parts = held.Split(' ');
        // "missing" matches no case, so nothing is written.
        switch (parts[0])
        {
            case "int": _store.SetInt("b", int.Parse(parts[1], CultureInfo.InvariantCulture)); break;
            case "float": _store.SetFloat("b", 1f); break;
            case "string": _store.SetString("b", "1"); break;
        }

        Assert.Equal(expected, DataManager.GetBool("b", defaultValue));
    }

    /// <summary>
    /// Blanks around the number and a trailing minus are accepted, but a group separator is not, so
    /// 1,234.5 gives the default of 7. Results are compared as text because 1234.50 and 1234.5 are
    /// equal as decimals, and the lost zero would go unnoticed.
    /// </summary>
    [Theory]
    [InlineData("1234.50", "1234.50")]
    [InlineData(" 12.5- ", "-12.5")]
    [InlineData("-0.0000000000000000000000000001", "-0.0000000000000000000000000001")]
    [InlineData("", "7")]
    [InlineData("12abc", "7")]
    [InlineData("1,234.5", "7")]
    public void Decimals_read_back_exactly_and_unreadable_text_gives_the_default(string stored, string expected)
    {
        _store.SetString("d", stored);

        var value = DataManager.GetDecimal("d", 7m);

        Assert.Equal(expected, value.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void An_unreadable_decimal_logs_one_line_naming_its_key()
    {
        _store.SetString(DataKeys.UserTotalCell, "lots");
        using var log = new LogCapture();

        DataManager.GetDecimal(DataKeys.UserTotalCell, 1m);

        Assert.Contains(DataKeys.UserTotalCell, Assert.Single(log.Entries).Message);
    }

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "de-DE")]
    [InlineData("fr-FR", "ja-JP")]
    public void A_save_written_in_one_culture_reads_back_the_same_in_another(string writing, string reading)
    {
        var utcMoment = DateTime.SpecifyKind(Moment, DateTimeKind.Utc);
        // The scope closes before the reading culture is set, so the two halves share nothing but
        // the store.
        using (new CultureScope(writing))
        {
            DataManager.SetDecimal("d", 1234.50m);
            DataManager.SetDate("t", Moment);
            DataManager.SetUTime("u", utcMoment);
        }

        using (new CultureScope(reading))
        {
            Assert.Equal("1234.50", DataManager.GetDecimal("d").ToString(CultureInfo.InvariantCulture));
            Assert.Equal(Moment, DataManager.GetDate("t"));
            Assert.Equal(utcMoment, DataManager.GetUTime("u", default));
        }

        // The raw text shows the invariant form: a point as decimal mark, the month first and a
        // 24-hour clock.
        Assert.Equal("1234.50", _store.GetString("d"));
        Assert.Equal("01/02/2026 13:04:05", _store.GetString("t"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Text_written_in_the_device_culture_by_an_earlier_version_still_loads(string culture)
    {
        using var scope = new CultureScope(culture);
        var utcMoment = DateTime.SpecifyKind(Moment, DateTimeKind.Utc);
        // Written straight to the store in the culture's own form, for example 1234,50 in German.
        // The reader must accept this as well as the invariant form.
        _store.SetString("d", 1234.50m.ToString(CultureInfo.CurrentCulture));
        _store.SetString("t", Moment.ToString(DataManager.DatePattern, CultureInfo.CurrentCulture));
        // The "U" format writes a long date and time in UTC, with names and order taken from the
        // culture.
        _store.SetString("u", utcMoment.ToString("U", CultureInfo.CurrentCulture));

        Assert.Equal(1234.50m, DataManager.GetDecimal("d"));
        Assert.Equal(Moment, DataManager.GetDate("t"));
        Assert.Equal(utcMoment, DataManager.GetUTime("u", default));
    }

    [Fact]
    public void A_date_never_written_is_now_or_the_given_default()
    {
        // With no default given, an absent date reads as the current time of the clock passed to
        // UseClock.
        Assert.Equal(_clock.Now, DataManager.GetDate(DataKeys.OfflineGameTime));
        Assert.Equal(Moment, DataManager.GetDate(DataKeys.OfflineGameTime, Moment));
        Assert.Equal(Moment, DataManager.GetUTime(DataKeys.GiftTime, Moment));
    }

    [Fact]
    public void A_damaged_date_gives_the_default_and_one_log_line_while_parsing_it_directly_fails()
    {
        // A valid ISO date, but not in the stored pattern, so it counts as damaged. The getter
        // answers with the default and a log line, while the parsing methods throw and leave the
        // handling to the caller.
        _store.SetString(DataKeys.InstallDate, "2026-01-02T13:04:05");
        using var log = new LogCapture();

        Assert.Equal(Moment, DataManager.GetDate(DataKeys.InstallDate, Moment));
        Assert.Contains(DataKeys.InstallDate, Assert.Single(log.Entries).Message);
        Assert.Throws<FormatException>(() => DataManager.StringToDateTime("2026-01-02T13:04:05"));
        Assert.Throws<FormatException>(() => DataManager.StringToUTime("yesterday"));
    }

    [Fact]
    public void A_record_is_written_as_its_public_fields_in_declaration_order()
    {
        DataManager.SetObject(DataKeys.GameData, new SampleRecord());

        // Renaming or reordering a field changes this text. The decimal keeps its scale, so 100.0
        // does not become 100.
        Assert.Equal("{\"level\":1,\"name\":\"Amy\",\"cells\":100.0,\"speed\":1.5,\"owned\":[2,3]}",
            _store.GetString(DataKeys.GameData));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    public void A_missing_or_empty_record_reads_as_a_new_one(string? stored)
    {
        // A null row leaves the key absent. The text "null" is valid JSON that deserializes to no
        // object, and it must still yield a new record.
        if (stored is not null)
            _store.SetString(DataKeys.Prestige, stored);

        var record = DataManager.GetObject<SampleRecord>(DataKeys.Prestige);

        Assert.Equal((1, "Amy", 100.0m), (record.level, record.name, record.cells));
        // Checked apart from the tuple, which would compare the lists by reference.
        Assert.Equal([2, 3], record.owned);
    }

    [Fact]
    public void A_record_that_is_not_json_raises_a_parse_error()
    {
        _store.SetString(DataKeys.GameData, "##");

        // Unlike a damaged number or date, a damaged record throws and gives no default. ThrowsAny
        // is needed because the serializer may raise a type derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => DataManager.GetObject<SampleRecord>(DataKeys.GameData));
    }

    [Fact]
    public void Has_delete_delete_all_and_save_reach_the_store_in_use()
    {
        var file = new MemoryStorageFile();
        // Replaces the constructor's store with one over a memory file, so the test can see what
        // Save wrote.
        DataManager.Use(new KeyValueStore(file));
        DataManager.SetInt("a", 1);
        DataManager.SetInt("b", 2);

        DataManager.DeleteKey("a");
        // The deletion is visible at once, before any save.
        Assert.False(DataManager.HasKey("a"));
        DataManager.Save();
        Assert.Equal(["b"], file.Saved.Keys);

        DataManager.DeleteAllData();
        DataManager.Save();
        Assert.Empty(file.Saved);
    }

    /// <summary>
    /// The defaults are neither zero nor empty, so a new record can be told from one whose fields
    /// were never set.
    /// </summary>
    private sealed class SampleRecord
    {
        public int level = 1;
        public string name = "Amy";
        public decimal cells = 100.0m;
        public float speed = 1.5f;
        public List<int> owned = [2, 3];
    }
}
