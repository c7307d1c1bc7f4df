using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.Storage;

/// <summary>
/// The persistent typed key-value map. Reads and writes touch only memory; <see cref="Save"/> and the
/// write-behind <see cref="Tick"/> bring the storage file up to date.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>The most the storage file may lag behind the map, so a killed game loses at most this much.</summary>
    public const double WriteBehindSeconds = 0.5;

    private readonly IStorageFile _file;
    private readonly Dictionary<string, StoredValue> _values;
    private double _lastTickSeconds;
    private double _lastFlushSeconds = double.NegativeInfinity;
    private bool _failingToSave;

    public KeyValueStore(IStorageFile file)
    {
        _file = file;
        _values = new Dictionary<string, StoredValue>(file.Load(), StringComparer.Ordinal);
        LostEveryCopyAtStart = file.LostEveryCopy;
    }

    /// <summary>A store that never touches the disk.</summary>
    public static KeyValueStore InMemory() => new(new MemoryStorageFile());

    /// <summary>True while the map holds changes the storage file has not received yet.</summary>
    public bool IsDirty { get; private set; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>
    /// Every value as it is now in memory, for copies taken outside the storage file (backups, save texts); live
    /// records come as their text of this moment, so a copy kept stays as it was.
    /// </summary>
    public IReadOnlyDictionary<string, StoredValue> Values => FixedAsText();

    /// <summary>The folder the save lies in, or null when the storage has none (in memory).</summary>
    public string? Folder => _file.Folder;

    /// <summary>True when the save and every copy of it were found damaged at start and the store began empty.</summary>
    public bool LostEveryCopyAtStart { get; }

    /// <summary>Where the values are kept, for log lines that must name the save.</summary>
    public string Location => _file.Location;

    public int GetInt(string key, int defaultValue = 0) =>
        Get(key, defaultValue, "a whole number", StoredValueConversion.TryToInt);

    public float GetFloat(string key, float defaultValue = 0f) =>
        Get(key, defaultValue, "a number", StoredValueConversion.TryToFloat);

    public string GetString(string key, string defaultValue = "") =>
        Get(key, defaultValue, "text", StoredValueConversion.TryToText);

    /// <summary>
    /// Reads a key in the caller's encoding. A value of another type is converted when nothing is lost; one that
    /// cannot be read as <paramref name="wanted"/> is set aside under a kept name with one log line naming the
    /// key and the fault, and the default is answered, so whatever is written next never replaces the only copy.
    /// </summary>
    public T Get<T>(string key, T defaultValue, string wanted, StoredValueConversion.TryConvert<T> convert)
    {
        if (!_values.TryGetValue(key, out var value))
            return defaultValue;
        if (convert(value, out var result))
            return result;
        var keptAs = SetAside(key);
        Log.Error($"Save file {Location}: \"{key}\" holds {StoredValueConversion.Describe(value)}, which is not {wanted}; it was kept as \"{keptAs}\" and the default is used");
        return defaultValue;
    }

    /// <summary>The value under the key as it is stored, of whatever type.</summary>
    public bool TryGetStored(string key, out StoredValue value) => _values.TryGetValue(key, out value);

    /// <summary>True while the last write to the storage file failed and changes wait in memory for the next try.</summary>
    public bool IsFailingToSave => _failingToSave;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value));

    /// <summary>
    /// Holds the record under the key as the live object: it reads as its JSON text, and the next save writes it
    /// as it is then. Call it again after every change, so the store knows it has something to save.
    /// </summary>
    public void SetRecord(string key, IStoredRecord record)
    {
        _values[key] = StoredValue.Of(record);
        IsDirty = true;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Replaces every value with these (a restored backup, an imported save); the next save writes them whole.</summary>
    public void ReplaceAll(IReadOnlyDictionary<string, StoredValue> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
            _values[key] = value;
        IsDirty = true;
    }

    /// <summary>
    /// Moves a damaged value, with its type, to the first free key "key.damaged-N", so whatever replaces it
    /// never overwrites the only copy. Answers the key it was kept under.
    /// </summary>
    public string SetAside(string key)
    {
        if (!_values.Remove(key, out var damaged))
            throw new KeyNotFoundException($"No value is stored under \"{key}\"");
        var number = 1;
        while (_values.ContainsKey($"{key}.damaged-{number}"))
            number++;
        var keptAs = $"{key}.damaged-{number}";
        _values[keptAs] = damaged.Frozen();
        IsDirty = true;
        return keptAs;
    }

    /// <summary>The value stored under the key as it is now, with its type, for putting back with <see cref="Restore"/>.</summary>
    public StoredValue Snapshot(string key) =>
        _values.TryGetValue(key, out var value) ? value.Frozen() : throw new KeyNotFoundException($"No value is stored under \"{key}\"");

    /// <summary>Puts a value taken with <see cref="Snapshot"/> back, with its type.</summary>
    public void Restore(string key, StoredValue value) => Set(key, value);

    /// <summary>
    /// Keeps the whole map as it is now as a copy beside the save, which later saves never touch. Answers where the
    /// copy lies, or null when the storage keeps no copies. A failed write throws, so the caller can stop.
    /// </summary>
    public string? KeepCopy(string label) => _file.WriteCopy(label, ForTheFile());

    /// <summary>
    /// Writes the map to the storage file now when it has unsaved changes. A failed write is logged once per
    /// run of failures and retried by the next save or tick; the map keeps every change meanwhile.
    /// </summary>
    public void Save()
    {
        _lastFlushSeconds = _lastTickSeconds;
        if (!IsDirty)
            return;
        try
        {
            _file.Write(ForTheFile());
            IsDirty = false;
            ReportRecovered();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ReportFailure(exception);
        }
    }

    /// <summary>
    /// Called by the host every frame with the current real time in seconds. Flushes pending changes once the
    /// last flush is <see cref="WriteBehindSeconds"/> old, so the file trails the map by at most that much
    /// and the disk sees at most two writes a second.
    /// </summary>
    public void Tick(double realSeconds)
    {
        _lastTickSeconds = realSeconds;
        if (IsDirty && realSeconds - _lastFlushSeconds >= WriteBehindSeconds)
            Save();
    }

    /// <summary>The map as the storage file may take it: as it is, or with live records fixed as text when it would keep them.</summary>
    private IReadOnlyDictionary<string, StoredValue> ForTheFile() => _file.StoresAtOnce ? _values : FixedAsText();

    /// <summary>The map itself when it holds no live record, else a copy with each fixed as its text of this moment.</summary>
    private IReadOnlyDictionary<string, StoredValue> FixedAsText()
    {
        if (!_values.Values.Any(value => value.Record is not null))
            return _values;
        var fixedAsText = new Dictionary<string, StoredValue>(_values.Count, StringComparer.Ordinal);
        foreach (var (key, value) in _values)
            fixedAsText[key] = value.Frozen();
        return fixedAsText;
    }

    private void Set(string key, StoredValue value)
    {
        if (_values.TryGetValue(key, out var current) && current == value)
            return;
        _values[key] = value;
        IsDirty = true;
    }

    private void ReportFailure(Exception exception)
    {
        if (_failingToSave)
            return;
        _failingToSave = true;
        Log.Error($"Saving {Location} failed ({exception.Message}); the game plays on, keeps every change in memory and retries until a save works");
    }

    private void ReportRecovered()
    {
        if (!_failingToSave)
            return;
        _failingToSave = false;
        Log.Info($"Saving {Location} works again.");
    }
}
