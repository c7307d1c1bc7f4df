using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.Storage;

/// <summary>
/// The store's values in one JSON file. A write never leaves a half-written save behind: the new content goes to
/// a temporary file that is flushed to disk and then renamed over the save, and the previous save is kept as
/// the backup. A damaged file is never deleted or overwritten: it is renamed aside and the backup is tried.
/// The save that loaded cleanly at the start of a session is also copied to its own file, kept until the next
/// clean start, so a repair or a reset made during the session can still be undone by hand; when the save and
/// the backup are both damaged, the game starts from that copy. A save from a newer version is never touched.
/// </summary>
public sealed class JsonFileStorage : IStorageFile
{
    public const string DefaultFileName = "save.json";

    // Kept between saves: the game saves every second.
    private readonly StoreSerializer _serializer = new();
    private readonly string _folder;

    public JsonFileStorage(string path)
    {
        FilePath = Path.GetFullPath(path);
        _folder = Path.GetDirectoryName(FilePath)!;
        BackupPath = FilePath + ".bak";
        TemporaryPath = FilePath + ".tmp";
    }

    public string FilePath { get; }
    public string Location => FilePath;
    public string? Folder => Path.GetDirectoryName(FilePath);
    public bool LostEveryCopy { get; private set; }
    public string BackupPath { get; }

    /// <summary>Every write is serialised into the file before it answers.</summary>
    public bool StoresAtOnce => true;

    /// <summary>The copy of the save that loaded cleanly at the start of the last session that had one.</summary>
    public string SessionStartPath => FilePath + ".session-start";
    private string TemporaryPath { get; }

    /// <summary>The storage for the save file of a data folder.</summary>
    public static JsonFileStorage InFolder(string dataFolder) => new(Path.Combine(dataFolder, DefaultFileName));

    /// <exception cref="SaveFromNewerVersionException">The save or the backup comes from a newer version.</exception>
    public IReadOnlyDictionary<string, StoredValue> Load()
    {
        var copies = new[] { FilePath, BackupPath, SessionStartPath };
        var anyCopy = copies.Any(File.Exists);
        LostEveryCopy = false;
        if (TryLoad(FilePath, "the backup is tried", out var values, out var clean))
        {
            if (clean)
                KeepSessionStartCopy();
            return values;
        }
        foreach (var (path, whatFollows) in new[] { (BackupPath, "the session-start copy is tried"), (SessionStartPath, "an empty store starts") })
        {
            if (File.Exists(path) && TryLoad(path, whatFollows, out values, out _))
            {
                Log.Warning($"Loaded the {(path == BackupPath ? "backup" : "session-start copy")} {path} because {FilePath} was missing or damaged.");
                return values;
            }
        }
        LostEveryCopy = anyCopy;
        return new Dictionary<string, StoredValue>();
    }

    public void Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        if (!Directory.Exists(_folder))
            Directory.CreateDirectory(_folder);
        DurableWrite.ToFile(TemporaryPath, _serializer.Serialize(values));
        if (File.Exists(FilePath))
            File.Move(FilePath, BackupPath, overwrite: true);
        File.Move(TemporaryPath, FilePath, overwrite: true);
    }

    /// <summary>Writes the values to the first free "save.json.LABEL-N", through a temporary file, so no earlier copy is overwritten.</summary>
    public string? WriteCopy(string label, IReadOnlyDictionary<string, StoredValue> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var number = 1;
        while (File.Exists($"{FilePath}.{label}-{number}"))
            number++;
        var copy = $"{FilePath}.{label}-{number}";
        DurableWrite.ToFile(copy + ".tmp", StoreFileFormat.Serialize(values));
        File.Move(copy + ".tmp", copy, overwrite: false);
        return copy;
    }

    private static bool TryLoad(string path, string whatFollows, out Dictionary<string, StoredValue> values, out bool clean)
    {
        values = [];
        clean = false;
        if (!File.Exists(path))
            return false;
        try
        {
            var setAside = new List<string>();
            values = StoreFileFormat.Parse(File.ReadAllBytes(path), path, setAside);
            foreach (var fault in setAside)
                Log.Error($"Save file {path}: {fault}; every other value was loaded.");
            clean = setAside.Count == 0;
            return true;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var keptAs = SetAside(path);
            Log.Error($"Save file {path} is damaged: {exception.Message}. It was kept as {keptAs} and {whatFollows}.");
            return false;
        }
    }

    /// <summary>Copies the save that just loaded cleanly beside it, replacing the copy of the last clean start.</summary>
    private void KeepSessionStartCopy()
    {
        try
        {
            DurableWrite.ToFile(TemporaryPath, File.ReadAllBytes(FilePath));
            File.Move(TemporaryPath, SessionStartPath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The copy of the save at the start of this session could not be kept as {SessionStartPath}: {exception.Message}");
        }
    }

    /// <summary>Renames a damaged file to the first free "name.damaged-N", so no earlier one is overwritten.</summary>
    private static string SetAside(string path)
    {
        for (var number = 1; ; number++)
        {
            var candidate = $"{path}.damaged-{number}";
            if (File.Exists(candidate))
                continue;
            File.Move(path, candidate, overwrite: false);
            return candidate;
        }
    }
}
