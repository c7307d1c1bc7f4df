/*
 * Tests KeyValueStore without a disk: typed reads and their conversions, setting values aside, and
 * when changes reach the storage file. MemoryStorageFile keeps the saved values and counts the
 * writes, so a second store opened on the same one plays the part of a restart. Changes make the
 * store dirty, and they are written by Save or by Tick, which is handed the time and spaces its
 * writes. FailingStorageFile stands in where a write has to fail.
 */
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;

namespace Veverovi.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    private readonly MemoryStorageFile _file = new();
    private readonly KeyValueStore _store;

    public KeyValueStoreTests() => _store = new KeyValueStore(_file);

    /// <summary>
    /// Each row gives a name, the stored value, the type it is read as and the result, where null
    /// means that the conversion would lose something. 16,777,217 is 2^24 + 1, which a float rounds
    /// to 16,777,216, so it is refused. No expected result equals the default of -1, so a fallback
    /// cannot pass for a conversion.
    /// </summary>
    public static TheoryData<string, StoredValue, string, object?> Readings => new()
    {
        { "an int as an int", StoredValue.Of(7), "int", 7 },
        { "a whole float as an int", StoredValue.Of(7f), "int", 7 },
        { "digits as an int", StoredValue.Of("-7"), "int", -7 },
        { "an int as a float", StoredValue.Of(7), "float", 7f },
        { "digits as a float", StoredValue.Of("7.5"), "float", 7.5f },
        { "an int as text", StoredValue.Of(7), "string", "7" },
        { "a float as text", StoredValue.Of(7.5f), "string", "7.5" },
        { "a fraction as an int", StoredValue.Of(7.5f), "int", null },
        { "NaN as an int", StoredValue.Of(float.NaN), "int", null },
        { "words as an int", StoredValue.Of("seven"), "int", null },
        { "40 digits as an int", StoredValue.Of(new string('9', 40)), "int", null },
        { "words as a float", StoredValue.Of("seven"), "float", null },
        { "an int a float cannot hold exactly", StoredValue.Of(16_777_217), "float", null },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_value_of_another_type_converts_when_nothing_is_lost_and_is_set_aside_otherwise(string reading, StoredValue held, string readAs, object? expected)
    {
        var store = new KeyValueStore(new MemoryStorageFile(new Dictionary<string, StoredValue> { ["k"] = held }));
        using var log = new LogCapture();

        // With int, float and string arms there is no common type, so each result is boxed as it
        // is and the comparison below checks the type too.
        object read = readAs switch
        {
            "int" => store.GetInt("k", -1),
            "float" => store.GetFloat("k", -1f),
            _ => store.GetString("k", "none"),
        };

        if (expected is not null)
        {
            Assert.Equal(expected, read);
            Assert.Empty(log.Entries);
            return;
        }
        // The cast keeps -1 an int; without it the conditional would convert both sides to float.
        // Text needs no case, as no row that fails is read as a string.
        Assert.Equal(readAs == "int" ? (object)(-1) : -1f, read);
        Assert.False(store.HasKey("k"), reading);
        // The set-aside value must equal the held one in type and content. The NaN row passes only
        // because StoredValue's equality treats NaN as equal to itself.
        Assert.True(store.TryGetStored("k.damaged-1", out var kept) && kept == held, reading);
        var error = Assert.Single(log.Entries);
        Assert.True(error.Level == LogLevel.Error && error.Message.Contains("\"k\"") && error.Message.Contains("k.damaged-1"), error.Message);
    }

    [Fact]
    public void A_missing_key_gives_the_default_quietly()
    {
        using var log = new LogCapture();

        Assert.Equal(-1, _store.GetInt("k", -1));
        Assert.Equal(-1f, _store.GetFloat("k", -1f));
        Assert.Equal("none", _store.GetString("k", "none"));
        // Only a value that cannot be converted is reported; a key that is not there is a normal
        // case.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Defaults_without_an_argument_are_zero_and_empty()
    {
        Assert.Equal(0, _store.GetInt("k"));
        Assert.Equal(0f, _store.GetFloat("k"));
        Assert.Equal("", _store.GetString("k"));
    }

    [Fact]
    public void Setting_replaces_value_and_type()
    {
        _store.SetFloat("Sound", 90f);
        _store.SetInt("Sound", 1);

        Assert.Equal(1, _store.GetInt("Sound"));
        // The kind is checked as well, since a float of 1 would also read as the int 1.
        Assert.True(_store.TryGetStored("Sound", out var held) && held.Kind == StoredValueKind.Int);
    }

    [Fact]
    public void A_value_set_aside_keeps_its_type_under_the_first_free_number_and_is_saved()
    {
        _store.SetInt("record", 5);
        // SetAside returns the new name and frees the old key, so the same key can be set and set
        // aside again. The second time -1 is taken and the value goes to -2.
        Assert.Equal("record.damaged-1", _store.SetAside("record"));
        _store.SetString("record", "{broken");

        Assert.Equal("record.damaged-2", _store.SetAside("record"));
        _store.Save();

        var reloaded = new KeyValueStore(_file);
        Assert.Equal(5, reloaded.GetInt("record.damaged-1"));
        Assert.Equal("{broken", reloaded.GetString("record.damaged-2"));
        Assert.False(reloaded.HasKey("record"));
    }

    [Fact]
    public void Saved_values_survive_into_a_new_store_and_deletes_are_saved_too()
    {
        _store.SetInt("a", 1);
        _store.SetString("b", "two");
        _store.SetFloat("c", 3f);
        _store.DeleteKey("b");
        _store.Save();

        var reloaded = new KeyValueStore(_file);
        Assert.Equal(1, reloaded.GetInt("a"));
        Assert.False(reloaded.HasKey("b"));
        Assert.Equal(3f, reloaded.GetFloat("c"));

        // DeleteAll empties only the map in memory; the stored file follows with the Save after
        // it.
        reloaded.DeleteAll();
        reloaded.Save();
        Assert.Empty(new KeyValueStore(_file).Keys);
    }

    [Fact]
    public void Writes_stay_in_memory_until_saved()
    {
        _store.SetInt("a", 1);

        Assert.True(_store.IsDirty);
        Assert.Equal(0, _file.WriteCount);
        _store.Save();
        // The second Save finds nothing changed and must not write again.
        _store.Save();
        Assert.Equal(1, _file.WriteCount);
        Assert.False(_store.IsDirty);
    }

    [Fact]
    public void Write_behind_flushes_a_lone_change_on_the_next_frame_and_at_most_twice_a_second()
    {
        var clock = new ManualClock();
        _store.Tick(clock.Seconds);
        Assert.Equal(0, _file.WriteCount);

        _store.SetInt("a", 1);
        // Nothing has been written yet, so the first change need not wait and goes out on the next
        // tick.
        clock.Advance(1.0 / 60);
        _store.Tick(clock.Seconds);
        Assert.Equal(1, _file.WriteCount);

        _store.SetInt("a", 2);
        // Only 0.4 s have passed since the last write, so the change is held back. A further 0.1 s
        // completes the half second and lets it through.
        clock.Advance(0.4);
        _store.Tick(clock.Seconds);
        Assert.Equal(1, _file.WriteCount);

        clock.Advance(0.1);
        _store.Tick(clock.Seconds);
        Assert.Equal(2, _file.WriteCount);
        Assert.Equal(2, _file.Saved["a"].IntValue);
    }

    [Fact]
    public void Under_changes_every_frame_the_file_never_trails_the_map_by_more_than_half_a_second()
    {
        const double frame = 1.0 / 30;
        var clock = new ManualClock();
        double? oldestUnsavedChange = null;

        for (var frameNumber = 0; frameNumber < 300; frameNumber++)
        {
            _store.SetInt("cells", frameNumber);
            // Set only when empty, so it keeps the time of the oldest change not yet written,
            // however many follow.
            oldestUnsavedChange ??= clock.Seconds;
            clock.Advance(frame);
            _store.Tick(clock.Seconds);

            // A write can happen only on a tick, so the delay may exceed the limit by up to one
            // frame.
            if (!_store.IsDirty)
                oldestUnsavedChange = null;
            else
                Assert.True(clock.Seconds - oldestUnsavedChange <= KeyValueStore.WriteBehindSeconds + frame);
        }

        // 300 frames of 1/30 s make 10 s, and one write each half second gives about 20. The
        // margin of one allows for the early first write and for rounding.
        Assert.InRange(_file.WriteCount, 19, 21);
    }

    [Fact]
    public void A_failing_write_keeps_the_changes_logs_once_and_is_retried()
    {
        var file = new FailingStorageFile();
        var store = new KeyValueStore(file);
        using var log = new LogCapture();

        store.SetInt("a", 1);
        // Save must not let the IOException out: the changes stay dirty and the next ticks try
        // again. Save and two ticks make three attempts but only one logged error.
        store.Save();
        store.Tick(1);
        store.Tick(2);

        Assert.True(store.IsDirty);
        Assert.Equal(3, file.Attempts);
        Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);

        file.Failing = false;
        store.Tick(3);
        Assert.False(store.IsDirty);
        Assert.Equal(1, file.Written!["a"].IntValue);
    }

    private sealed class FailingStorageFile : IStorageFile
    {
        public string Location => "failing";

        public bool Failing { get; set; } = true;
        public int Attempts { get; private set; }
        public IReadOnlyDictionary<string, StoredValue>? Written { get; private set; }

        public IReadOnlyDictionary<string, StoredValue> Load() => new Dictionary<string, StoredValue>();

        public void Write(IReadOnlyDictionary<string, StoredValue> values)
        {
            // Counted before the failure, so failed attempts are included.
            Attempts++;
            if (Failing)
                throw new IOException("disk full");
            // Takes a copy, so later changes to the store's map cannot alter what counts as
            // written.
            Written = new Dictionary<string, StoredValue>(values);
        }
    }
}
