using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;

namespace Veverovi.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    private readonly MemoryStorageFile _file = new();
    private readonly KeyValueStore _store;

    public KeyValueStoreTests() => _store = new KeyValueStore(_file);

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    [InlineData("missing")]
    public void A_key_read_as_another_type_or_missing_gives_the_default(string heldType)
    {
        switch (heldType)
        {
            case "int": _store.SetInt("k", 7); break;
            case "float": _store.SetFloat("k", 7.5f); break;
            case "string": _store.SetString("k", "seven"); break;
        }

        Assert.Equal(heldType == "int" ? 7 : -1, _store.GetInt("k", -1));
        Assert.Equal(heldType == "float" ? 7.5f : -1f, _store.GetFloat("k", -1f));
        Assert.Equal(heldType == "string" ? "seven" : "none", _store.GetString("k", "none"));
        Assert.Equal(heldType != "missing", _store.HasKey("k"));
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
        Assert.Equal(0f, _store.GetFloat("Sound"));
    }

    [Fact]
    public void A_value_set_aside_keeps_its_type_under_the_first_free_number_and_is_saved()
    {
        _store.SetInt("record", 5);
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
        clock.Advance(1.0 / 60);
        _store.Tick(clock.Seconds);
        Assert.Equal(1, _file.WriteCount);

        _store.SetInt("a", 2);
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
            oldestUnsavedChange ??= clock.Seconds;
            clock.Advance(frame);
            _store.Tick(clock.Seconds);

            if (!_store.IsDirty)
                oldestUnsavedChange = null;
            else
                Assert.True(clock.Seconds - oldestUnsavedChange <= KeyValueStore.WriteBehindSeconds + frame);
        }

        Assert.InRange(_file.WriteCount, 19, 21);
    }

    [Fact]
    public void A_failing_write_keeps_the_changes_logs_once_and_is_retried()
    {
        var file = new FailingStorageFile();
        var store = new KeyValueStore(file);
        using var log = new LogCapture();

        store.SetInt("a", 1);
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
            Attempts++;
            if (Failing)
                throw new IOException("disk full");
            Written = new Dictionary<string, StoredValue>(values);
        }
    }
}
