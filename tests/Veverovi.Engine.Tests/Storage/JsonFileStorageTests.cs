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
        var first = store.KeepCopy("before-reset");
        store.SetInt("cells", 0);
        store.Save();
        store.Save();
        var second = store.KeepCopy("before-reset");

        Assert.Equal(_storage.FilePath + ".before-reset-1", first);
        Assert.Equal(_storage.FilePath + ".before-reset-2", second);
        Assert.Equal(7, new KeyValueStore(new JsonFileStorage(first!)).GetInt("cells"));
        Assert.Equal(0, new KeyValueStore(JsonFileStorage.InFolder(_folder)).GetInt("cells"));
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
        Assert.True(float.IsNaN(reloaded.GetFloat("nan", 1f)));
        Assert.Equal(float.NegativeInfinity, reloaded.GetFloat("infinity"));
        Assert.Equal("{\"a\":\"ü ß ñ 🐿\"}\n", reloaded.GetString("json"));
        Assert.True(reloaded.HasKey("empty"));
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
        Assert.Equal([_storage.FilePath, _storage.BackupPath], Directory.GetFiles(_folder).Order());
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut in half", bytes => bytes[..(bytes.Length / 2)] },
        { "garbage", _ => [0x00, 0xFF, 0x13, 0x37, 0x7B] },
        { "empty", _ => [] },
        { "not an object", _ => "[1,2,3]"u8.ToArray() },
        { "untyped value", _ => "{\"format\":1,\"values\":{\"version\":3}}"u8.ToArray() },
        { "value of the wrong type", _ => "{\"format\":1,\"values\":{\"version\":{\"int\":\"3\"}}}"u8.ToArray() },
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

        Assert.Equal(1, store.GetInt("version"));
        var keptAside = _storage.FilePath + ".damaged-1";
        Assert.Equal(damagedBytes, File.ReadAllBytes(keptAside));
        var error = Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Contains(keptAside, error.Message);
        Assert.Contains(_storage.FilePath + " is damaged", error.Message);
        Assert.False(File.Exists(_storage.FilePath), damage);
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
        Assert.Equal(1, ReadVersion(_storage.BackupPath));
    }

    [Fact]
    public void When_save_and_backup_are_both_damaged_both_are_kept_and_an_empty_store_starts()
    {
        SaveTwoVersions();
        File.WriteAllText(_storage.FilePath, "garbage");
        File.WriteAllText(_storage.BackupPath, "more garbage");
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

        Assert.Empty(new KeyValueStore(JsonFileStorage.InFolder(Path.Combine(_folder, "new"))).Keys);
        Assert.Empty(log.Entries);
    }

    private void SaveTwoVersions()
    {
        var store = new KeyValueStore(_storage);
        store.SetInt("version", 1);
        store.Save();
        store.SetInt("version", 2);
        store.Save();
    }

    private static int ReadVersion(string path) =>
        StoreFileFormat.Parse(File.ReadAllBytes(path))["version"].IntValue;
}
