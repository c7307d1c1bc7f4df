/*
 * Compares records that are stored as live objects with the same data stored as JSON text, both in
 * files and in memory. FiguresRecord wraps a mutable Figures object, and the tests change its
 * fields after handing it over to see which readers follow the change and which keep the earlier
 * state. The last test measures the memory that StoreSerializer allocates. Both ways of storing
 * use the same serializer options, which the byte comparison depends on.
 */
using System.Text.Json;
using Veverovi.Engine.Storage;

namespace Veverovi.Engine.Tests.Storage;

/// <summary>A record held live in the store is saved as the very text it would have been given as.</summary>
public sealed class LiveRecordTests : IDisposable
{
    /// <summary>
    /// Figures has only public fields, which System.Text.Json skips by default; without this option
    /// each record would be written as an empty object.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };
    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-live-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_live_record_makes_the_same_file_as_its_text_and_reads_back_the_same_after_a_reload()
    {
        // Quotes, angle brackets, an ampersand and non-ASCII letters need escaping decisions, so a
        // difference between the two ways of writing would show here.
        var figures = new Figures { name = "Žofie \"<&>\" ☺", seconds = 41, cells = 1234.5m };
        var asText = Saved("text", store => store.SetString("stats", JsonSerializer.Serialize(figures, Fields)));
        var live = JsonFileStorage.InFolder(Path.Combine(_folder, "live"));
        var store = new KeyValueStore(live);
        var record = new FiguresRecord(figures);

        store.SetRecord("stats", record);
        // Saved adds the same entry to the text version, so the two files can match byte for byte.
        store.SetInt("other", 3);
        store.Save();

        Assert.Equal(File.ReadAllBytes(asText), File.ReadAllBytes(live.FilePath));
        Assert.Equal(JsonSerializer.Serialize(figures, Fields), new KeyValueStore(JsonFileStorage.InFolder(Path.Combine(_folder, "live"))).GetString("stats"));

        figures.seconds = 42;
        // Changing a plain field tells the store nothing, and a store without changes skips its
        // Save, so the record has to be set again.
        store.SetRecord("stats", record);
        store.Save();
        Assert.Contains("42", new KeyValueStore(JsonFileStorage.InFolder(Path.Combine(_folder, "live"))).GetString("stats"));
    }

    [Fact]
    public void Copies_and_snapshots_keep_the_record_as_it_was_when_they_were_taken()
    {
        var memory = new MemoryStorageFile();
        var store = new KeyValueStore(memory);
        var figures = new Figures { seconds = 1 };
        store.SetRecord("stats", new FiguresRecord(figures));
        store.Save();
        store.KeepCopy("before");
        var snapshot = store.Snapshot("stats");
        var values = store.Values;

        // Changed only after the save, the copy, the snapshot and the values were taken. Those
        // four must keep 1 second, while the store itself reads the live object and gives 2
        // without another SetRecord.
        figures.seconds = 2;

        var then = JsonSerializer.Serialize(new Figures { seconds = 1 }, Fields);
        Assert.Equal(then, memory.Saved["stats"].Text);
        Assert.Equal(then, memory.Copies["before-1"]["stats"].Text);
        Assert.Equal(then, snapshot.Text);
        Assert.Equal(then, values["stats"].Text);
        Assert.Equal(JsonSerializer.Serialize(figures, Fields), store.GetString("stats"));
    }

    [Fact]
    public void Serialising_a_store_with_a_live_record_makes_no_garbage_once_warm()
    {
        var figures = new Figures { name = "run" };
        var values = new Dictionary<string, StoredValue>
        {
            ["stats"] = StoredValue.Of(new FiguresRecord(figures)),
            ["name"] = StoredValue.Of("Veverka"),
        };
        // One instance serves both runs, since buffers grown in the first must still be there in
        // the second.
        var serializer = new StoreSerializer();
        // Warmed on the very seconds it is counted on: the buffers have grown to fit them, the code is compiled.
        SaveSeconds(serializer, values, figures);

        // Counts this thread only, so tests running in parallel do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        SaveSeconds(serializer, values, figures);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Starts from zero each time, so the warm-up and the measured run write the same 200 states,
    /// ending at 200 seconds and 50 cells, and no buffer has to grow in the second.
    /// </summary>
    private static void SaveSeconds(StoreSerializer serializer, Dictionary<string, StoredValue> values, Figures figures)
    {
        (figures.seconds, figures.cells) = (0, 0m);
        for (var second = 0; second < 200; second++)
        {
            figures.seconds++;
            figures.cells += 0.25m;
            serializer.Serialize(values);
        }
    }

    /// <summary>
    /// Gives each variant its own subfolder, so that two saves can be compared, and returns the
    /// path of the file written.
    /// </summary>
    private string Saved(string name, Action<KeyValueStore> fill)
    {
        var storage = JsonFileStorage.InFolder(Path.Combine(_folder, name));
        var store = new KeyValueStore(storage);
        fill(store);
        store.SetInt("other", 3);
        store.Save();
        return storage.FilePath;
    }

    private sealed class Figures
    {
        public string name = "";
        public long seconds;
        public decimal cells;
    }

    /// <summary>
    /// Holds a reference to the figures and serialises them whenever it is asked, so each write
    /// shows their state at that moment.
    /// </summary>
    private sealed class FiguresRecord(Figures figures) : IStoredRecord
    {
        public void WriteJson(Utf8JsonWriter writer) => JsonSerializer.Serialize(writer, figures, Fields);
    }
}
