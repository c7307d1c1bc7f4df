using System.Text.Json;

namespace Veverovi.Engine.Storage;

/// <summary>
/// A record the store holds as the live object instead of as its text: its JSON is written only when the store
/// is saved or the value is read as text, so a record that changes every second costs no new text each time.
/// On disk it is a string value like any other.
/// </summary>
public interface IStoredRecord
{
    /// <summary>Writes the record as it is now as one JSON value.</summary>
    void WriteJson(Utf8JsonWriter writer);
}
