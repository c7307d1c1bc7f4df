using System.Globalization;
using System.Text.RegularExpressions;

namespace Veverovi.Desktop;

/// <summary>The command line of the desktop executable.</summary>
public sealed partial record DesktopOptions
{
    public const string Usage =
        "usage: veverovi [--data-dir DIR] [--headless] [--frames N] [--screenshot FILE.png] [--lang CODE] [--max-fps N]";

    public string? DataDirectory { get; init; }
    public bool Headless { get; init; }

    /// <summary>Frames to draw before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>A language code such as "de" or "pt-BR"; null takes the environment's.</summary>
    public string? Language { get; init; }

    /// <summary>Most frames per second; 0 is uncapped without vsync; null follows the display.</summary>
    public int? MaxFramesPerSecond { get; init; }

    /// <summary>Parses the arguments; answers the fault (for the usage message) instead of throwing.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--headless")
            {
                options = options with { Headless = true };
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
                case "--lang" when LanguageCode().IsMatch(value):
                    options = options with { Language = value };
                    break;
                case "--lang":
                    error = $"--lang needs a language code such as 'en' or 'pt-BR', not '{value}'";
                    return false;
                default:
                    error = $"unknown option '{name}'";
                    return false;
            }
        }
        return true;
    }

    private static bool IsValueOption(string name) => name is "--data-dir" or "--frames" or "--screenshot" or "--lang" or "--max-fps";

    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})?$")]
    private static partial Regex LanguageCode();
}
