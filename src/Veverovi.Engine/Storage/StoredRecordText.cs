using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Veverovi.Engine.Storage;

/// <summary>
/// Writes live records as JSON into a buffer it keeps, so the store's saves, which come every second, make no
/// garbage for them. The bytes are exactly the UTF-8 of the text the record reads as.
/// </summary>
internal sealed class StoredRecordText
{
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _writer;

    public StoredRecordText()
    {
        _writer = new Utf8JsonWriter(_buffer);
    }

    /// <summary>The record's JSON as UTF-8, valid until the next call.</summary>
    public ReadOnlySpan<byte> Utf8(IStoredRecord record)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        record.WriteJson(_writer);
        _writer.Flush();
        return _buffer.WrittenSpan;
    }

    /// <summary>The record's JSON as text, for reads of the value; a new string each time.</summary>
    public static string Text(IStoredRecord record) => Encoding.UTF8.GetString(new StoredRecordText().Utf8(record));
}
