namespace Veverovi.Engine.Storage;

/// <summary>A storage file that lives in memory: for tests and tools that must not touch the disk.</summary>
public sealed class MemoryStorageFile : IStorageFile
{
    private Dictionary<string, StoredValue> _saved;

    public MemoryStorageFile(IReadOnlyDictionary<string, StoredValue>? initial = null)
    {
        _saved = Copy(initial ?? new Dictionary<string, StoredValue>());
    }

    /// <summary>How many times the values were written; lets tests see when a flush happened.</summary>
    public int WriteCount { get; private set; }

    public IReadOnlyDictionary<string, StoredValue> Saved => _saved;

    public string Location => "memory";

    public IReadOnlyDictionary<string, StoredValue> Load() => Copy(_saved);

    public void Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        _saved = Copy(values);
        WriteCount++;
    }

    /// <summary>The copies kept beside the values, by the name <see cref="WriteCopy"/> answered.</summary>
    public Dictionary<string, IReadOnlyDictionary<string, StoredValue>> Copies { get; } = [];

    public string? WriteCopy(string label, IReadOnlyDictionary<string, StoredValue> values)
    {
        var name = $"{label}-{Copies.Count + 1}";
        Copies[name] = Copy(values);
        return name;
    }

    private static Dictionary<string, StoredValue> Copy(IReadOnlyDictionary<string, StoredValue> values) =>
        new(values, StringComparer.Ordinal);
}
