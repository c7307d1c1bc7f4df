using System.Globalization;
using System.Text.RegularExpressions;
using Veverovi.Engine.Raylib;
using Veverovi.Game.Platform;

namespace Veverovi.Desktop;

/// <summary>The command line of the desktop executable.</summary>
public sealed partial record DesktopOptions
{
    public const string Usage =
        "usage: veverovi [--data-dir DIR] [--headless] [--frames N] [--screenshot FILE.png] [--lang CODE] [--max-fps N]\n" +
        "                [--msaa auto|on|off] [--lighting auto|vertex|pixel] [--script FILE] [--remote-config URL] [--test-picture] [--print-state] [--gallery FILE.png]\n" +
        "                [--ads fill|nofill|SHARE] [--region CC] [--store-page URL] [--window-size WxH]";

    public string? DataDirectory { get; init; }
    public bool Headless { get; init; }

    /// <summary>Frames to draw before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>A language code such as "de" or "pt-BR"; null takes the environment's.</summary>
    public string? Language { get; init; }

    /// <summary>Most frames per second; 0 is uncapped without vsync; null follows the display.</summary>
    public int? MaxFramesPerSecond { get; init; }

    /// <summary>Edge smoothing of the window; auto leaves it off on software renderers.</summary>
    public Multisampling Multisampling { get; init; } = Multisampling.Auto;

    /// <summary>Where the character's lights are worked out; auto does it per vertex on software renderers.</summary>
    public CharacterLighting Lighting { get; init; } = CharacterLighting.Auto;

    /// <summary>A play script to replay instead of the player's mouse and keys.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Where the remote configuration is fetched from; none means the built-in tunables.</summary>
    public Uri? RemoteConfigAddress { get; init; }

    /// <summary>How often the desktop ad network has a clip; null takes the data folder's setting (else always).</summary>
    public AdFill? AdFill { get; init; }

    /// <summary>The player's region for the consent rules, a two-letter code; null takes the setting or the environment.</summary>
    public string? Region { get; init; }

    /// <summary>The store page the update prompt may open; null takes the setting (else none).</summary>
    public Uri? StorePage { get; init; }

    /// <summary>Renders every character's looks, element by element, into this contact sheet instead of running the game.</summary>
    public string? GalleryPath { get; init; }

    /// <summary>The window's inner size asked for on the command line; null opens the usual size.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Draws the backend's test picture instead of the game, to judge the drawing by eye.</summary>
    public bool TestPicture { get; init; }

    /// <summary>A headless run prints the economy to standard output after every frame, for outside checks.</summary>
    public bool PrintState { get; init; }

    /// <summary>Parses the arguments; answers the fault (for the usage message) instead of throwing.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--headless" or "--test-picture" or "--print-state")
            {
                options = name switch
                {
                    "--headless" => options with { Headless = true },
                    "--test-picture" => options with { TestPicture = true },
                    _ => options with { PrintState = true },
                };
                continue;
            }
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = IsValueOption(name) ? $"{name} needs a value" : $"unknown option '{name}'";
                return false;
            }
            var value = args[++i];
            switch (name)
            {
                case "--data-dir" when value.Trim().Length == 0:
                    error = "--data-dir needs a folder, not an empty name";
                    return false;
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    break;
                case "--frames":
                    error = $"--frames needs a whole number above 0, not '{value}'";
                    return false;
                case "--max-fps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var fps):
                    options = options with { MaxFramesPerSecond = fps };
                    break;
                case "--max-fps":
                    error = $"--max-fps needs a whole number (0 for uncapped), not '{value}'";
                    return false;
                case "--screenshot" when value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    options = options with { ScreenshotPath = value };
                    break;
                case "--screenshot":
                    error = $"--screenshot needs a .png file, not '{value}'";
                    return false;
                case "--gallery" when value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    options = options with { GalleryPath = value };
                    break;
                case "--gallery":
                    error = $"--gallery needs a .png file, not '{value}'";
                    return false;
                case "--window-size" when TryParseSize(value) is { } size:
                    options = options with { WindowSize = size };
                    break;
                case "--window-size":
                    error = $"--window-size needs WIDTHxHEIGHT between {MinWindowSide} and {MaxWindowSide} pixels, such as 1080x1920, not '{value}'";
                    return false;
                case "--lang" when LanguageCode().IsMatch(value):
                    options = options with { Language = value };
                    break;
                case "--lang":
                    error = $"--lang needs a language code such as 'en' or 'pt-BR', not '{value}'";
                    return false;
                case "--msaa" when value is "auto" or "on" or "off":
                    options = options with { Multisampling = Enum.Parse<Multisampling>(value, ignoreCase: true) };
                    break;
                case "--msaa":
                    error = $"--msaa needs auto, on or off, not '{value}'";
                    return false;
                case "--lighting" when value is "auto" or "vertex" or "pixel":
                    options = options with { Lighting = Enum.Parse<CharacterLighting>(value, ignoreCase: true) };
                    break;
                case "--lighting":
                    error = $"--lighting needs auto, vertex or pixel, not '{value}'";
                    return false;
                case "--script":
                    options = options with { ScriptPath = value };
                    break;
                case "--remote-config" when Uri.TryCreate(value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https":
                    options = options with { RemoteConfigAddress = address };
                    break;
                case "--remote-config":
                    error = $"--remote-config needs an http or https address, not '{value}'";
                    return false;
                case "--ads" when Game.Platform.AdFill.TryParse(value, out var fill):
                    options = options with { AdFill = fill };
                    break;
                case "--ads":
                    error = $"--ads needs fill, nofill or a share from 0 to 1, not '{value}'";
                    return false;
                case "--region" when RegionCode().IsMatch(value):
                    options = options with { Region = value.ToUpperInvariant() };
                    break;
                case "--region":
                    error = $"--region needs a two-letter region code such as 'DE' or 'US', not '{value}'";
                    return false;
                case "--store-page" when Uri.TryCreate(value, UriKind.Absolute, out var page) && page.Scheme is "http" or "https":
                    options = options with { StorePage = page };
                    break;
                case "--store-page":
                    error = $"--store-page needs an http or https address, not '{value}'";
                    return false;
                default:
                    error = $"unknown option '{name}'";
                    return false;
            }
        }
        return true;
    }

    private static bool IsValueOption(string name) => name is "--data-dir" or "--frames" or "--screenshot" or "--lang" or "--max-fps" or "--msaa" or "--lighting" or "--script" or "--remote-config" or "--gallery" or "--ads" or "--region" or "--store-page" or "--window-size";

    private const int MinWindowSide = 200;
    private const int MaxWindowSide = 8192;

    private static (int Width, int Height)? TryParseSize(string value)
    {
        var match = WindowSizeText().Match(value);
        if (!match.Success)
        {
            return null;
        }
        var width = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        var height = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        return width is >= MinWindowSide and <= MaxWindowSide && height is >= MinWindowSide and <= MaxWindowSide ? (width, height) : null;
    }

    [GeneratedRegex("^([0-9]{1,5})[xX]([0-9]{1,5})$")]
    private static partial Regex WindowSizeText();

    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})?$")]
    private static partial Regex LanguageCode();

    [GeneratedRegex("^[A-Za-z]{2}$")]
    private static partial Regex RegionCode();
}
