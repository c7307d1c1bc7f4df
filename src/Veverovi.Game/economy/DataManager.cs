using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;

namespace Veverovi.Game.Economy;

/// <summary>
/// Typed access to the persistent key-value store with the game's encodings: booleans as 1 or 0, decimals and
/// dates as text, records as JSON. Text is written in invariant conventions so a save reads back the same
/// whatever the device's language; reading also accepts text written in the current conventions by earlier
/// versions. Nothing is cached: every call goes to the store.
/// </summary>
public static class DataManager
{
    /// <summary>The moment pattern of date keys; with invariant conventions "/" and ":" are literal.</summary>
    public const string DatePattern = "MM/dd/yyyy HH:mm:ss";

    /// <summary>The universal full date-time pattern of the U-time keys.</summary>
    public const string UniversalTimePattern = "U";

    // A decimal's text form never has group separators, so none are accepted: with them "1234,5" written
    // under a decimal-comma culture would read back as 12345 under a decimal-point one.
    private const NumberStyles DecimalStyles = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite
        | NumberStyles.AllowLeadingSign | NumberStyles.AllowTrailingSign | NumberStyles.AllowDecimalPoint;

    private static readonly JsonSerializerOptions RecordOptions = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static KeyValueStore _store = KeyValueStore.InMemory();
    private static IWallClock _clock = new SystemWallClock();

    /// <summary>The store every call goes to; set by the composition root. Parts that use the store directly read it here.</summary>
    public static KeyValueStore Store => _store;

    public static void Use(KeyValueStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>The clock that answers "now" for date keys that were never written.</summary>
    public static void UseClock(IWallClock clock) => _clock = clock ?? throw new ArgumentNullException(nameof(clock));

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public static string GetString(string key) => _store.GetString(key);

    public static string GetString(string key, string defaultValue) => _store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => _store.SetString(key, value);

    /// <summary>True only when the key holds exactly the integer 1; a missing key or one of another type gives the default.</summary>
    public static bool GetBool(string key, bool defaultValue = false) =>
        _store.TryGetStored(key, out var held) && held.Kind == StoredValueKind.Int ? held.IntValue == 1 : defaultValue;

    public static void SetBool(string key, bool flag) => _store.SetInt(key, flag ? 1 : 0);

    /// <summary>
    /// The saved amount. An integer or a float in the key converts without loss; text that is no decimal
    /// ("NaN", a number past the decimal range) is set aside under a kept name and the default is used.
    /// </summary>
    public static decimal GetDecimal(string key, decimal defaultValue = 0m)
    {
        if (_store.TryGetStored(key, out var stored) && stored is { Kind: StoredValueKind.String, Text.Length: 0 })
            return defaultValue;
        return _store.Get(key, defaultValue, "a decimal amount", TryReadDecimal);
    }

    /// <summary>Saves an amount as its invariant text; the key keeps one number it rewrites, so saving it often makes no garbage.</summary>
    public static void SetDecimal(string key, decimal value)
    {
        if (_store.TryGetStored(key, out var held) && held.Record is StoredAmount amount)
        {
            if (amount.ReadsAs(value))
            {
                return;
            }
            amount.Value = value;
            _store.SetRecord(key, amount);
            return;
        }
        _store.SetRecord(key, new StoredAmount(value));
    }

    /// <summary>The saved moment, or the current local time when the key was never written or cannot be read.</summary>
    public static DateTime GetDate(string key) => GetDate(key, _clock.Now);

    public static DateTime GetDate(string key, DateTime defaultValue) =>
        ReadMoment(key, defaultValue, ParseDate);

    public static void SetDate(string key, DateTime dateTime) => _store.SetString(key, DateTimeToString(dateTime));

    public static string DateTimeToString(DateTime dateTime) =>
        dateTime.ToString(DatePattern, CultureInfo.InvariantCulture);

    /// <summary>Parses text in <see cref="DatePattern"/>; throws <see cref="FormatException"/> for any other form.</summary>
    public static DateTime StringToDateTime(string sDateTime) =>
        ParseDate(sDateTime)
            ?? throw new FormatException($"\"{sDateTime}\" is not a date in the form {DatePattern}.");

    /// <summary>The saved UTC moment of a U-time key, or the default when it was never written or cannot be read.</summary>
    public static DateTime GetUTime(string key, DateTime defaultValue) =>
        ReadMoment(key, defaultValue, ParseUTime);

    public static void SetUTime(string key, DateTime utcMoment) => _store.SetString(key, UTimeToString(utcMoment));

    /// <summary>A UTC moment in the universal full pattern. Local times are converted; unspecified ones are taken as UTC.</summary>
    public static string UTimeToString(DateTime utcMoment) =>
        AsUtc(utcMoment).ToString(UniversalTimePattern, CultureInfo.InvariantCulture);

    /// <summary>Parses U-time text back into a UTC moment; throws <see cref="FormatException"/> when it is not a date.</summary>
    public static DateTime StringToUTime(string text) =>
        ParseUTime(text)
            ?? throw new FormatException($"\"{text}\" is not a date and time.");

    /// <summary>The saved record, or a new one with its constructor's values when the key is empty or absent.</summary>
    /// <exception cref="JsonException">The saved text is not JSON of this record.</exception>
    public static T GetObject<T>(string key) where T : new()
    {
        var json = _store.GetString(key);
        return json.Length == 0 ? new T() : JsonSerializer.Deserialize<T>(json, RecordOptions) ?? new T();
    }

    /// <summary>
    /// Reads a saved record field by field into <paramref name="fresh"/>: every field that reads takes its saved
    /// value, one that does not keeps the value it had and is named in <paramref name="reset"/>. Null when the
    /// saved text is not a JSON object at all.
    /// </summary>
    public static T? GetObjectFieldByField<T>(string key, T fresh, List<string> reset) where T : class
    {
        JsonObject? fields;
        try
        {
            fields = JsonNode.Parse(_store.GetString(key)) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
        if (fields is null)
            return null;
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!fields.TryGetPropertyValue(field.Name, out var saved))
                continue;
            try
            {
                field.SetValue(fresh, saved.Deserialize(field.FieldType, RecordOptions));
            }
            catch (Exception fault) when (fault is JsonException or FormatException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                reset.Add($"{field.Name} {saved?.ToJsonString() ?? "null"}");
            }
        }
        return fresh;
    }

    /// <summary>Saves a record as JSON of its public fields in declaration order.</summary>
    public static void SetObject<T>(string key, T obj) => _store.SetString(key, JsonSerializer.Serialize(obj, RecordOptions));

    /// <summary>
    /// Keeps a record in the save as the live object: it reads back as <see cref="SetObject{T}"/> would have written
    /// it, but its JSON is made only when the save is written, so a record changed every second costs no text each
    /// time. Call it again after every change of the record.
    /// </summary>
    public static void SetRecord<T>(string key, T obj) where T : class
    {
        var kept = _store.TryGetStored(key, out var held) && held.Record is JsonRecord<T> record && ReferenceEquals(record.Value, obj)
            ? record
            : new JsonRecord<T>(obj, RecordOptions);
        _store.SetRecord(key, kept);
    }

    public static bool HasKey(string key) => _store.HasKey(key);

    public static void DeleteKey(string key) => _store.DeleteKey(key);

    public static void DeleteAllData() => _store.DeleteAll();

    /// <summary>Writes the store to disk now.</summary>
    public static void Save() => _store.Save();

    private static DateTime ReadMoment(string key, DateTime defaultValue, Func<string, DateTime?> parse)
    {
        return _store.Get<DateTime>(key, defaultValue, "a readable date", TryRead);

        bool TryRead(StoredValue value, out DateTime moment)
        {
            var read = value.Kind == StoredValueKind.String ? parse(value.Text!) : null;
            moment = read ?? default;
            return read is not null;
        }
    }

    private static bool TryReadDecimal(StoredValue value, out decimal amount)
    {
        amount = 0m;
        switch (value.Kind)
        {
            case StoredValueKind.Int:
                amount = value.IntValue;
                return true;
            case StoredValueKind.Float when float.IsFinite(value.FloatValue):
                return decimal.TryParse(value.FloatValue.ToString("R", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture, out amount);
            case StoredValueKind.String:
                return TryParseDecimal(value.Text!, out amount);
            default:
                return false;
        }
    }

    private static bool TryParseDecimal(string text, out decimal value) =>
        decimal.TryParse(text, DecimalStyles, CultureInfo.InvariantCulture, out value)
        || decimal.TryParse(text, DecimalStyles, CultureInfo.CurrentCulture, out value);

    private static DateTime? ParseDate(string text) =>
        DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment)
        || DateTime.TryParseExact(text, DatePattern, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment)
            ? moment
            : null;

    private static DateTime? ParseUTime(string text)
    {
        const DateTimeStyles universal = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, universal, out var moment)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, universal, out moment)
                ? moment
                : null;
    }

    private static DateTime AsUtc(DateTime moment) => moment.Kind switch
    {
        DateTimeKind.Local => moment.ToUniversalTime(),
        _ => DateTime.SpecifyKind(moment, DateTimeKind.Utc),
    };
}
