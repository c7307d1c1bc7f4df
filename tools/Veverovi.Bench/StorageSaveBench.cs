/*
 * Times repeated saves of a filled store, then times plain flushed writes of the resulting file's
 * bytes, and reports the first against the second. Run owns the temporary folder and deletes it
 * even when measuring fails. Measure does the work inside it, and both series take the same number
 * of samples, which must be above zero.
 */
using System.Diagnostics;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;

namespace Veverovi.Bench;

/// <summary>
/// The cost of one <see cref="KeyValueStore.Save"/> of a mid-game store to a save file in a temporary folder,
/// each time after one changed key as in play. The floor is writing and flushing a file of the same size
/// in the same folder, which no save can beat.
/// </summary>
internal sealed class StorageSaveBench
{
    private readonly int _saves;

    public StorageSaveBench(int saves)
    {
        _saves = saves;
    }

    public IEnumerable<BenchRow> Run()
    {
        var folder = Directory.CreateTempSubdirectory("veverovi-bench-save").FullName;
        try
        {
            // Measure returns a finished array, so all file work is over before the folder is
            // deleted. Were it turned into an iterator, its body would run only after the
            // deletion.
            return Measure(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private IEnumerable<BenchRow> Measure(string folder)
    {
        var storage = JsonFileStorage.InFolder(folder);
        var store = new KeyValueStore(storage);
        MidGameStore.Fill(store, new ManualWallClock(new DateTime(2026, 3, 14, 18, 30, 0, DateTimeKind.Utc)));
        // An untimed first save, so that the samples do not include creating the file.
        store.Save();
        var saves = new Samples(_saves);
        for (var save = 0; save < _saves; save++)
        {
            // Reaches this store through the static DataManager, which the fill pointed at it.
            // Adding the index gives each pass a different value from the pass before, and the
            // timer starts only after the change.
            DataManager.SetDecimal(DataKeys.UserTotalCell, 48_250_000m + save);
            var start = Stopwatch.GetTimestamp();
            store.Save();
            saves.Add(Units.Milliseconds(start, Stopwatch.GetTimestamp()));
        }
        var size = new FileInfo(storage.FilePath).Length;
        // Read after the last save, so the floor writes exactly the bytes that save left behind.
        var floor = PlainDurableWrites(Path.Combine(folder, "floor.bin"), File.ReadAllBytes(storage.FilePath));
        return
        [
            new BenchRow(
                Units.Format($"one Save() of a mid-game store ({store.Keys.Count} keys, {size / 1024d:0.0} KB), median of {_saves}"),
                Units.Ms(saves.Median),
                $"flushed write of the same bytes {Units.Ms(floor.Median)}",
                Units.Format($"{saves.Median / floor.Median:0.0}x floor")),
            new BenchRow(
                "one Save(), 99th percentile",
                Units.Ms(saves.Percentile(99)),
                $"flushed write {Units.Ms(floor.Percentile(99))}",
                "info"),
        ];
    }

    private Samples PlainDurableWrites(string path, byte[] content)
    {
        var writes = new Samples(_saves);
        for (var write = 0; write < _saves; write++)
        {
            var start = Stopwatch.GetTimestamp();
            // The block closes the stream before the second timestamp, so a sample covers opening,
            // truncating, writing, flushing and closing.
            using (var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                // Plain Flush would only hand the bytes to the operating system; this overload
                // also asks it to write them to the disk.
                stream.Flush(flushToDisk: true);
            }
            writes.Add(Units.Milliseconds(start, Stopwatch.GetTimestamp()));
        }
        return writes;
    }
}
