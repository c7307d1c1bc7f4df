using System.Globalization;
using System.Text.Json;

namespace Veverovi.Game.Platform;

/// <summary>Fetched values merged over the registered defaults, with the service's number view.</summary>
public sealed class RemoteConfigValues
{
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _fetched = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => _defaults.Keys.Union(_fetched.Keys).ToList();

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        _defaults.Clear();
        foreach (var pair in defaults)
        {
            _defaults[pair.Key] = pair.Value;
        }
    }

    public void ReplaceFetched(IReadOnlyDictionary<string, string> values)
    {
        _fetched.Clear();
        foreach (var pair in values)
        {
            _fetched[pair.Key] = pair.Value;
        }
    }

    public string GetString(string key) =>
        _fetched.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value) ? value : "";

    public long GetLong(string key) =>
        double.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? (long)Math.Clamp(Math.Round(number), long.MinValue, long.MaxValue)
            : 0;

    /// <summary>
    /// Reads a service document: one JSON object whose members are the keys; text members keep their text,
    /// other members keep their JSON form (numbers as written, objects as JSON text).
    /// </summary>
    public static Dictionary<string, string> ParseDocument(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"expected a JSON object, found {document.RootElement.ValueKind}");
        }
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            values[member.Name] = member.Value.ValueKind == JsonValueKind.String
                ? member.Value.GetString() ?? ""
                : member.Value.GetRawText();
        }
        return values;
    }
}
