using System.Text.Json;

namespace Veverovi.Game.Economy;

/// <summary>
/// A saved record that writes its JSON one nested object at a time, exactly as the serializer writes it whole: the
/// serializer makes a new stack for every walk into a nested object, and such a record is saved every second.
/// </summary>
public interface IJsonInParts
{
    void WriteJson(Utf8JsonWriter writer, JsonSerializerOptions options);
}
