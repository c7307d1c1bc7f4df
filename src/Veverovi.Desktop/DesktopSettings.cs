using System.Text.Json;
using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Platform;

namespace Veverovi.Desktop;

/// <summary>
/// The desktop's service settings, kept in "desktop.json" in the data folder so a player or tester sets them once:
/// the configuration address, the ad network's fill, the region for the consent rules and the store page. A
/// command-line option wins over its setting. A faulty member is named in one log line and left at its default.
/// </summary>
public sealed record DesktopSettings
{
    public const string FileName = "desktop.json";

    public Uri? RemoteConfigAddress { get; init; }
    public AdFill? AdFill { get; init; }
    public string? Region { get; init; }
    public Uri? StorePage { get; init; }

    public static DesktopSettings Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return new DesktopSettings();
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"{path}: expected a JSON object; the service settings keep their defaults");
                return new DesktopSettings();
            }
            return FromObject(path, document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path}: {exception.Message}; the service settings keep their defaults");
            return new DesktopSettings();
        }
    }

    /// <summary>The options given on the command line over these settings.</summary>
    public DesktopSettings With(DesktopOptions options) => new()
    {
        RemoteConfigAddress = options.RemoteConfigAddress ?? RemoteConfigAddress,
        AdFill = options.AdFill ?? AdFill,
        Region = options.Region ?? Region,
        StorePage = options.StorePage ?? StorePage,
    };

    private static DesktopSettings FromObject(string path, JsonElement root)
    {
        var settings = new DesktopSettings();
        foreach (var member in root.EnumerateObject())
        {
            var text = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : null;
            settings = member.Name switch
            {
                "remote_config" when WebAddress(text) is { } address => settings with { RemoteConfigAddress = address },
                "store_page" when WebAddress(text) is { } page => settings with { StorePage = page },
                "ads" when Game.Platform.AdFill.TryParse(text ?? member.Value.GetRawText(), out var fill) => settings with { AdFill = fill },
                "region" when text is { Length: 2 } && text.All(char.IsAsciiLetter) => settings with { Region = text.ToUpperInvariant() },
                "remote_config" or "store_page" or "ads" or "region" => Rejected(path, member, settings),
                _ => Unknown(path, member, settings),
            };
        }
        return settings;
    }

    private static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    private static DesktopSettings Rejected(string path, JsonProperty member, DesktopSettings settings)
    {
        Log.Warning($"{path}: \"{member.Name}\" cannot be {member.Value.GetRawText()}; it keeps its default");
        return settings;
    }

    private static DesktopSettings Unknown(string path, JsonProperty member, DesktopSettings settings)
    {
        Log.Warning($"{path}: unknown setting \"{member.Name}\" is ignored");
        return settings;
    }
}
