using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.Storage;

/// <summary>
/// The store's values in one JSON file. A write never leaves a half-written save behind: the new content goes to
/// a temporary file that is flushed to disk and then renamed over the save, and the previous save is kept as
/// the backup. A damaged file is never deleted or overwritten: it is renamed aside and the backup is tried.
/// </summary>
public sealed class JsonFileStorage : IStorageFile
{
    public const string DefaultFileName = "save.json";

    public JsonFileStorage(string path)
    {
        FilePath = Path.GetFullPath(path);
    }

    public string FilePath { get; }
    public string Location => FilePath;
    public string BackupPath => FilePath + ".bak";
    private string TemporaryPath => FilePath + ".tmp";

    /// <summary>The storage for the save file of a data folder.</summary>
    public static JsonFileStorage InFolder(string dataFolder) => new(Path.Combine(dataFolder, DefaultFileName));

    public IReadOnlyDictionary<string, StoredValue> Load()
    {
        if (TryLoad(FilePath, "the backup is tried", out var values))
            return values;
        if (!File.Exists(BackupPath))
            return new Dictionary<string, StoredValue>();
        if (TryLoad(BackupPath, "an empty store starts", out values))
        {
            Log.Warning($"Loaded the backup {BackupPath} because {FilePath} was missing or damaged.");
            return values;
        }
        return new Dictionary<string, StoredValue>();
    }

    public void Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        WriteDurably(TemporaryPath, StoreFileFormat.Serialize(values));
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
        WriteDurably(copy + ".tmp", StoreFileFormat.Serialize(values));
        File.Move(copy + ".tmp", copy, overwrite: false);
        return copy;
    }

    private static void WriteDurably(string path, byte[] content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    private static bool TryLoad(string path, string whatFollows, out Dictionary<string, StoredValue> values)
    {
        values = [];
        if (!File.Exists(path))
            return false;
        try
        {
            values = StoreFileFormat.Parse(File.ReadAllBytes(path));
            return true;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var keptAs = SetAside(path);
            Log.Error($"Save file {path} is damaged: {exception.Message}. It was kept as {keptAs} and {whatFollows}.");
            return false;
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
