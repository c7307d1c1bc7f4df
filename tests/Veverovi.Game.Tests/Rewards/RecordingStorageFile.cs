using Veverovi.Engine.Storage;

namespace Veverovi.Game.Tests.Rewards;

/// <summary>A storage file in memory that keeps every copy written to it: each is what a game killed right after would find.</summary>
internal sealed class RecordingStorageFile : IStorageFile
{
    private readonly MemoryStorageFile _file = new();

    public List<IReadOnlyDictionary<string, StoredValue>> writes { get; } = [];

    public string Location => "recording";

    public IReadOnlyDictionary<string, StoredValue> Load() => _file.Load();

    public void Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        _file.Write(values);
        writes.Add(_file.Load());
    }
}
