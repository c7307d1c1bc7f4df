using System.Text.Json;
using Veverovi.Engine.Storage;

namespace Veverovi.Game.Economy;

/// <summary>A record the save holds as the live object, written as JSON of its public fields when the save is written.</summary>
internal sealed class JsonRecord<T> : IStoredRecord
{
    private readonly JsonSerializerOptions _options;

    public JsonRecord(T value, JsonSerializerOptions options)
    {
        Value = value;
        _options = options;
    }

    public T Value { get; }

    public void WriteJson(Utf8JsonWriter writer)
    {
        if (Value is IJsonInParts parts)
        {
            parts.WriteJson(writer, _options);
            return;
        }
        JsonSerializer.Serialize(writer, Value, _options);
    }
}
