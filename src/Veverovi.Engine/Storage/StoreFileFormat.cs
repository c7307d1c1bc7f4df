/*
 * Turns the store's values into indented JSON bytes and back. Serialize goes through a
 * StoreSerializer, which sorts the keys and calls Write; Write frames the entries and WriteValue
 * puts each one under the name of its type. Parse runs the other way: it checks the frame first
 * and throws on a fault there, then reads entries one by one through TryParseValue. An entry that
 * fails is handed to KeepAside, so its content survives under another key.
 */
using System.Globalization;
using System.Text.Json;

namespace Veverovi.Engine.Storage;

/// <summary>
/// The JSON form of the store on disk. Every value names its type, so an integer, a float and a string
/// stay apart across sessions:
/// <c>{"format":1,"values":{"Sound":{"float":90},"Notification":{"int":0},"gameData":{"string":"{...}"}}}</c>.
/// Floats that JSON numbers cannot hold (NaN, infinities) are written as their invariant names.
/// </summary>
internal static class StoreFileFormat
{
    /// <summary>
    /// Written into each file and also the one number Parse accepts: a lower one is refused as
    /// invalid data, a higher one as a newer version.
    /// </summary>
    public const int CurrentFormat = 1;
    private const string FormatProperty = "format";
    private const string ValuesProperty = "values";
    private const string IntProperty = "int";
    private const string FloatProperty = "float";
    private const string StringProperty = "string";

    /// <summary>
    /// The serializer's span points into its own buffer, so the bytes are copied out for the caller
    /// to keep.
    /// </summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values) =>
        new StoreSerializer().Serialize(values).ToArray();

    /// <summary>
    /// The whole file: the format number, then every value under <paramref name="sortedKeys"/>, in their order. Live
    /// records are written through <paramref name="records"/>, as the same string their text would be.
    /// </summary>
    internal static void Write(Utf8JsonWriter writer, IReadOnlyList<string> sortedKeys, IReadOnlyDictionary<string, StoredValue> values, StoredRecordText records)
    {
        writer.WriteStartObject();
        writer.WriteNumber(FormatProperty, CurrentFormat);
        writer.WriteStartObject(ValuesProperty);
        // Each key must be present in the values, since the indexer throws on a missing one.
        for (var i = 0; i < sortedKeys.Count; i++)
        {
            writer.WriteStartObject(sortedKeys[i]);
            WriteValue(writer, values[sortedKeys[i]], records);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Parses a whole file; throws <see cref="InvalidDataException"/> naming the first fault of its frame, or
    /// <see cref="SaveFromNewerVersionException"/> for a format above <see cref="CurrentFormat"/>. One entry that is not a
    /// typed value costs no other: its JSON text is kept as a string under "name.damaged-N" and named in
    /// <paramref name="setAside"/>.
    /// </summary>
    public static Dictionary<string, StoredValue> Parse(byte[] content, string path, List<string> setAside)
    {
        using var document = ParseDocument(content);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the top level is not a JSON object");
        // A missing, non-numeric, fractional or too small format fails here, so the check below
        // sees only whole numbers from CurrentFormat up.
        if (!root.TryGetProperty(FormatProperty, out var format) || format.ValueKind != JsonValueKind.Number
            || !format.TryGetInt32(out var formatNumber) || formatNumber < CurrentFormat)
            throw new InvalidDataException($"\"{FormatProperty}\" is not {CurrentFormat}");
        if (formatNumber > CurrentFormat)
            throw new SaveFromNewerVersionException(path, formatNumber, CurrentFormat);
        if (!root.TryGetProperty(ValuesProperty, out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"\"{ValuesProperty}\" is missing or not an object");

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        // Set aside only after the loop, when all readable keys are known. With a bad "Sound"
        // listed before a good "Sound.damaged-1", the bad one goes to "Sound.damaged-2" and
        // neither overwrites the other.
        var unreadable = new List<JsonProperty>();
        foreach (var entry in entries.EnumerateObject())
        {
            // A name that occurs twice keeps its last readable value.
            if (TryParseValue(entry, out var value))
                values[entry.Name] = value;
            else
                unreadable.Add(entry);
        }
        foreach (var entry in unreadable)
            setAside.Add(KeepAside(values, entry));
        return values;
    }

    private static string KeepAside(Dictionary<string, StoredValue> values, JsonProperty entry)
    {
        // Takes the first free number from 1 up, which also steps past entries kept aside in
        // earlier sessions.
        var number = 1;
        while (values.ContainsKey($"{entry.Name}.damaged-{number}"))
            number++;
        var keptAs = $"{entry.Name}.damaged-{number}";
        var raw = entry.Value.GetRawText();
        values[keptAs] = StoredValue.Of(raw);
        return $"\"{entry.Name}\" holds {raw}, which is not one typed int, float or string; it was kept as text under \"{keptAs}\"";
    }

    private static JsonDocument ParseDocument(byte[] content)
    {
        try
        {
            return JsonDocument.Parse(content);
        }
        catch (JsonException exception)
        {
            // Rethrown as InvalidDataException, so broken JSON reaches the caller as the same type
            // as a faulty frame.
            throw new InvalidDataException($"it is not valid JSON ({exception.Message})", exception);
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, StoredValue value, StoredRecordText records)
    {
        switch (value.Kind)
        {
            case StoredValueKind.Int:
                writer.WriteNumber(IntProperty, value.IntValue);
                break;
            // Must stay ahead of the plain Float case: WriteNumber throws on NaN and infinities,
            // which therefore go out as strings.
            case StoredValueKind.Float when float.IsFinite(value.FloatValue):
                writer.WriteNumber(FloatProperty, value.FloatValue);
                break;
            case StoredValueKind.Float:
                writer.WriteString(FloatProperty, value.FloatValue.ToString(CultureInfo.InvariantCulture));
                break;
            case StoredValueKind.String when value.Record is { } record:
                // The span is valid only until the next record is written, so it is passed to the
                // writer at once.
                writer.WriteString(StringProperty, records.Utf8(record));
                break;
            default:
                writer.WriteString(StringProperty, value.Text);
                break;
        }
    }

    private static bool TryParseValue(JsonProperty entry, out StoredValue value)
    {
        value = default;
        if (entry.Value.ValueKind != JsonValueKind.Object)
            return false;
        using var members = entry.Value.EnumerateObject();
        if (!members.MoveNext())
            return false;
        var member = members.Current;
        // Exactly one member is allowed: {} and {"int":1,"float":2} are both refused.
        return !members.MoveNext() && TryParseMember(member, out value);
    }

    private static bool TryParseMember(JsonProperty member, out StoredValue value)
    {
        var element = member.Value;
        value = default;
        switch (member.Name)
        {
            // A failed guard falls through to the default, so {"int":2.5} and {"int":3000000000}
            // are refused rather than rounded or cut.
            case IntProperty when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number):
                value = StoredValue.Of(number);
                return true;
            case FloatProperty when TryReadFloat(element, out var single):
                value = StoredValue.Of(single);
                return true;
            case StringProperty when element.ValueKind == JsonValueKind.String:
                value = StoredValue.Of(element.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0f;
        // Each form takes what the other cannot: a number must be finite, so 1e40, too large for a
        // float, is refused, while a string must not be, so "NaN" is read and "90" is refused.
        return element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetSingle(out value) && float.IsFinite(value),
            JsonValueKind.String => float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
                                    && !float.IsFinite(value),
            _ => false,
        };
    }
}
