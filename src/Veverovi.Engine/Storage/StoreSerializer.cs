using System.Buffers;
using System.Text.Json;

namespace Veverovi.Engine.Storage;

/// <summary>
/// Writes the store in its file form into a buffer it keeps, keys in ordinal order. The game saves every
/// second; reusing the buffer, the JSON writers and the key list makes a save cost no fresh garbage beyond
/// what the file system asks for.
/// </summary>
internal sealed class StoreSerializer
{
    // A comparer handed to the sort would be wrapped in a new delegate at every save.
    private static readonly Comparison<string> Ordinal = string.CompareOrdinal;

    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _writer;
    private readonly List<string> _keys = new();
    private readonly StoredRecordText _records = new();

    public StoreSerializer()
    {
        _writer = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });
    }

    /// <summary>The file's bytes, valid until the next call.</summary>
    public ReadOnlySpan<byte> Serialize(IReadOnlyDictionary<string, StoredValue> values)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _keys.Clear();
        if (values is Dictionary<string, StoredValue> dictionary)
        {
            foreach (var key in dictionary.Keys)
                _keys.Add(key);
        }
        else
        {
            _keys.AddRange(values.Keys);
        }
        _keys.Sort(Ordinal);
        StoreFileFormat.Write(_writer, _keys, values, _records);
        _writer.Flush();
        return _buffer.WrittenSpan;
    }
}
