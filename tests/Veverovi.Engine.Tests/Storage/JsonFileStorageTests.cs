/*
 * Exercises KeyValueStore on top of JsonFileStorage with real files in a temporary folder: saving,
 * loading, falling back and setting damaged data aside. Most tests prepare the save and its
 * backup, often with SaveTwoVersions, spoil one or both, and then open a new store, because
 * loading and recovery happen in the store's constructor. Loading tries the save, then the backup,
 * then the session-start copy. LogCapture has to be opened before that constructor runs to see
 * what it reports.
 */
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Storage;

namespace Veverovi.Engine.Tests.Storage;

public sealed class JsonFileStorageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-storage-").FullName;
    private readonly JsonFileStorage _storage;

    public JsonFileStorageTests() => _storage = JsonFileStorage.InFolder(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_kept_copy_holds_the_values_of_its_moment_and_neither_later_saves_nor_later_copies_touch_it()
    {
        var store = new KeyValueStore(_storage);
        store.SetInt("cells", 7);
        // Taken before any Save, so the copy must come from the values in memory and not from the
        // file on disk.
        var first = store.KeepCopy("before-reset");
        store.SetInt("cells", 0);
        store.Save();
        store.Save();
        var second = store.KeepCopy("before-reset");

        Assert.Equal(_storage.FilePath + ".before-reset-1", first);
        Assert.Equal(_storage.FilePath + ".before-reset-2", second);
        // A kept copy is itself a complete save file, so it can be opened as the main file of
        // another storage.
        Assert.Equal(7, new KeyValueStore(new JsonFileStorage(first!)).GetInt("cells"));
        Assert.Equal(0, new KeyValueStore(JsonFileStorage.InFolder(_folder)).GetInt("cells"));
    }

    [Fact]
    public void A_shorter_save_after_a_longer_one_leaves_nothing_of_the_longer_one_in_the_file()
    {
        var store = new KeyValueStore(_storage);
        store.SetString("b-long", new string('x', 5000));
        store.SetInt("a", 1);
        store.Save();
        store.DeleteKey("b-long");
        store.SetInt("c", 3);
        store.Save();

        // Comparing the whole text also pins the indentation, the platform's line breaks, the
        // order of the keys and the absence of a final line break.
        var expected = string.Join(Environment.NewLine,
            "{", "  \"format\": 1,", "  \"values\": {",
            "    \"a\": {", "      \"int\": 1", "    },",
            "    \"c\": {", "      \"int\": 3", "    }",
            "  }", "}");
        Assert.Equal(expected, File.ReadAllText(_storage.FilePath));
    }

    [Fact]
    public void Every_type_round_trips_through_the_file_and_keeps_its_type()
    {
        var store = new KeyValueStore(_storage);
        store.SetInt("int", int.MinValue);
        store.SetFloat("float", 0.1f);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("infinity", float.NegativeInfinity);
        store.SetString("json", "{\"a\":\"ü ß ñ 🐿\"}\n");
        store.SetString("empty", "");
        store.Save();

        var reloaded = new KeyValueStore(JsonFileStorage.InFolder(_folder));
        Assert.Equal(int.MinValue, reloaded.GetInt("int"));
        Assert.Equal(0.1f, reloaded.GetFloat("float"));
        // The default of 1 tells a NaN that was read back from a value that is missing.
        Assert.True(float.IsNaN(reloaded.GetFloat("nan", 1f)));
        Assert.Equal(float.NegativeInfinity, reloaded.GetFloat("infinity"));
        Assert.Equal("{\"a\":\"ü ß ñ 🐿\"}\n", reloaded.GetString("json"));
        Assert.True(reloaded.HasKey("empty"));
        // Has to come after the float was read: 0.1 is no whole number, so asking for it as an int
        // sets the value aside and returns the default.
        Assert.Equal(0, reloaded.GetInt("float", 0));
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_keeps_the_previous_one_as_backup()
    {
        var store = new KeyValueStore(_storage);
        store.SetInt("version", 1);
        store.Save();
        store.SetInt("version", 2);
        store.Save();

        Assert.Equal(2, ReadVersion(_storage.FilePath));
        Assert.Equal(1, ReadVersion(_storage.BackupPath));
        // Exactly two files may remain, so no temporary file is left behind. There is no
        // session-start copy either, since this store was opened on an empty folder.
        Assert.Equal([_storage.FilePath, _storage.BackupPath], Directory.GetFiles(_folder).Order());
    }

    /// <summary>
    /// Each entry turns the bytes of a good save into damaged ones. The last two are valid JSON and
    /// still count as damage: the root must be an object, and the format must be at least 1.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut in half", bytes => bytes[..(bytes.Length / 2)] },
        { "garbage", _ => [0x00, 0xFF, 0x13, 0x37, 0x7B] },
        { "empty", _ => [] },
        { "not an object", _ => "[1,2,3]"u8.ToArray() },
        { "format below one", _ => "{\"format\":0,\"values\":{}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_kept_aside_and_the_backup_is_used(string damage, Func<byte[], byte[]> spoil)
    {
        SaveTwoVersions();
        var damagedBytes = spoil(File.ReadAllBytes(_storage.FilePath));
        File.WriteAllBytes(_storage.FilePath, damagedBytes);
        using var log = new LogCapture();

        var store = new KeyValueStore(JsonFileStorage.InFolder(_folder));

        // The save held version 2 and its backup version 1, so reading 1 proves that the backup
        // was used.
        Assert.Equal(1, store.GetInt("version"));
        var keptAside = _storage.FilePath + ".damaged-1";
        Assert.Equal(damagedBytes, File.ReadAllBytes(keptAside));
        var error = Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Contains(keptAside, error.Message);
        Assert.Contains(_storage.FilePath + " is damaged", error.Message);
        // Loading moves the damaged file away but writes no new one; the save reappears only with
        // the next Save.
        Assert.False(File.Exists(_storage.FilePath), damage);
    }

    /// <summary>
    /// Raw JSON that is spliced in as the value of one key. Each is well-formed, so the file still
    /// parses and only that entry is unreadable.
    /// </summary>
    public static TheoryData<string, string> UnreadableEntries => new()
    {
        { "untyped value", "3" },
        { "value of the wrong type", """{"int":"3"}""" },
        { "integer past the range", """{"int":1234567890123456789012345678901234567890}""" },
        { "two types at once", """{"int":1,"string":"1"}""" },
    };

    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public void One_unreadable_value_is_kept_as_text_under_a_kept_name_and_every_other_value_loads(string damage, string entry)
    {
        File.WriteAllText(_storage.FilePath, """{"format":1,"values":{"name":{"string":"Owin"},"version":""" + entry + "}}");
        using var log = new LogCapture();

        var store = new KeyValueStore(JsonFileStorage.InFolder(_folder));

        Assert.Equal("Owin", store.GetString("name"));
        Assert.False(store.HasKey("version"), damage);
        // The entry's raw JSON becomes the text of the new key, so {"int":"3"} can be read back
        // character for character.
        Assert.Equal(entry, store.GetString("version.damaged-1"));
        var error = Assert.Single(log.Entries, line => line.Level == LogLevel.Error);
        Assert.True(error.Message.Contains(_storage.FilePath) && error.Message.Contains("\"version\""), error.Message);
        // One bad entry does not make the whole file damaged, so the file itself is not set aside.
        Assert.False(File.Exists(_storage.FilePath + ".damaged-1"));
    }

    [Fact]
    public void A_save_from_a_newer_version_is_never_touched_and_stops_the_load()
    {
        SaveTwoVersions();
        var newer = """{"format":2,"values":{"version":{"int":7}}}"""u8.ToArray();
        File.WriteAllBytes(_storage.FilePath, newer);
        var files = Directory.GetFiles(_folder).Order().ToArray();

        // The good backup beside it must not be used: a format above the known one stops the load,
        // where damage would lead to a fallback.
        var fault = Assert.Throws<SaveFromNewerVersionException>(() => new KeyValueStore(JsonFileStorage.InFolder(_folder)));

        Assert.Equal(2, fault.Format);
        Assert.Contains("newer version", fault.Message);
        Assert.Equal(newer, File.ReadAllBytes(_storage.FilePath));
        // The same list of names before and after shows that nothing was renamed, copied or set
        // aside.
        Assert.Equal(files, Directory.GetFiles(_folder).Order());
    }

    [Fact]
    public void A_store_knows_it_lost_its_save_only_when_copies_were_there_and_none_read()
    {
        // An empty folder is a first start and not a loss, so the flag stays false.
        Assert.False(new KeyValueStore(JsonFileStorage.InFolder(_folder)).LostEveryCopyAtStart);
        File.WriteAllText(_storage.FilePath, "garbage");
        File.WriteAllText(_storage.BackupPath, "garbage");
        using var log = new LogCapture();

        var lost = new KeyValueStore(JsonFileStorage.InFolder(_folder));

        Assert.True(lost.LostEveryCopyAtStart);
        Assert.Empty(lost.Keys);
        // The earlier load moved both garbage files away, so this writes a fresh save and backup.
        // With only the save spoiled again, the backup still reads and nothing counts as lost.
        SaveTwoVersions();
        File.WriteAllText(_storage.FilePath, "garbage");
        Assert.False(new KeyValueStore(JsonFileStorage.InFolder(_folder)).LostEveryCopyAtStart);
    }

    [Fact]
    public void The_save_that_loaded_cleanly_at_the_start_is_kept_until_the_next_clean_start()
    {
        SaveTwoVersions();
        // Opening the store loads version 2 cleanly, and that makes the session-start copy. The
        // three saves that follow move the save to 5 and the backup to 4 but leave this copy at 2.
        var store = new KeyValueStore(JsonFileStorage.InFolder(_folder));
        for (var version = 3; version <= 5; version++)
        {
            store.SetInt("version", version);
            store.Save();
        }

        Assert.Equal(2, ReadVersion(_storage.SessionStartPath));
        Assert.Equal(4, ReadVersion(_storage.BackupPath));

        File.WriteAllText(_storage.FilePath, "garbage");
        File.WriteAllText(_storage.BackupPath, "garbage");
        using var log = new LogCapture();
        var recovered = new KeyValueStore(JsonFileStorage.InFolder(_folder));

        Assert.Equal(2, recovered.GetInt("version"));
        Assert.Contains(log.Entries, line => line.Message.Contains("Loaded the session-start copy"));
        // A start that needed recovery is not a clean one, so it must not replace the
        // session-start copy.
        Assert.Equal(2, ReadVersion(_storage.SessionStartPath));
    }

    [Fact]
    public void After_recovery_the_next_save_keeps_the_good_backup()
    {
        SaveTwoVersions();
        File.WriteAllText(_storage.FilePath, "{\"format\":1,\"val");
        var store = new KeyValueStore(JsonFileStorage.InFolder(_folder));

        store.SetInt("version", 3);
        store.Save();

        Assert.Equal(3, ReadVersion(_storage.FilePath));
        // The damaged save was moved away on loading, so this Save finds no previous file to turn
        // into a backup. Otherwise the broken text would replace the last good version.
        Assert.Equal(1, ReadVersion(_storage.BackupPath));
    }

    [Fact]
    public void When_save_and_backup_are_both_damaged_both_are_kept_and_an_empty_store_starts()
    {
        SaveTwoVersions();
        File.WriteAllText(_storage.FilePath, "garbage");
        File.WriteAllText(_storage.BackupPath, "more garbage");
        // Occupies the first number beforehand, so the damaged save has to take -2 and must not
        // overwrite it. The backup counts under its own name and still gets -1.
        File.WriteAllText(_storage.FilePath + ".damaged-1", "an earlier casualty");
        using var log = new LogCapture();

        var store = new KeyValueStore(JsonFileStorage.InFolder(_folder));

        Assert.Empty(store.Keys);
        Assert.Equal("an earlier casualty", File.ReadAllText(_storage.FilePath + ".damaged-1"));
        Assert.Equal("garbage", File.ReadAllText(_storage.FilePath + ".damaged-2"));
        Assert.Equal("more garbage", File.ReadAllText(_storage.BackupPath + ".damaged-1"));
        Assert.Equal(2, log.Entries.Count(entry => entry.Level == LogLevel.Error));
    }

    [Fact]
    public void A_save_missing_after_an_interrupted_rename_is_restored_from_the_backup()
    {
        SaveTwoVersions();
        File.Delete(_storage.FilePath);

        Assert.Equal(1, new KeyValueStore(JsonFileStorage.InFolder(_folder)).GetInt("version"));
    }

    [Fact]
    public void A_first_start_without_any_file_is_an_empty_store_and_quiet()
    {
        using var log = new LogCapture();

        // The subfolder does not exist, so a missing folder must load as quietly as a missing
        // file.
        Assert.Empty(new KeyValueStore(JsonFileStorage.InFolder(Path.Combine(_folder, "new"))).Keys);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Leaves version 2 in the save and version 1 in the backup; the tests tell by the number which
    /// file was loaded.
    /// </summary>
    private void SaveTwoVersions()
    {
        var store = new KeyValueStore(_storage);
        store.SetInt("version", 1);
        store.Save();
        store.SetInt("version", 2);
        store.Save();
    }

    /// <summary>
    /// Parses the file directly, because opening a store on it could set files aside or renew the
    /// session-start copy and so change what is being checked.
    /// </summary>
    private static int ReadVersion(string path) =>
        StoreFileFormat.Parse(File.ReadAllBytes(path), path, [])["version"].IntValue;
}
