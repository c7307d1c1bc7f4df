/*
 * Checks how the desktop start-up turns arguments and environment variables into options, a data
 * folder and a language. Parsing goes through DesktopOptions.TryParse, which returns false and an
 * error text for bad input. The folder and language resolvers take the variable lookup as a
 * function, so the cases feed them a dictionary and leave the process environment alone.
 */
using Veverovi.Desktop;
using Veverovi.Engine.Raylib;

namespace Veverovi.Game.Tests.Desktop;

public class DesktopCommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Some values sit on an edge: the upper-case .PNG must pass the extension check, and 0 is
        // accepted for --max-fps although --frames refuses it.
        string[] args = ["--data-dir", "/tmp/save", "--headless", "--frames", "5", "--screenshot", "out.PNG", "--lang", "pt-BR", "--max-fps", "0", "--msaa", "off", "--lighting", "pixel", "--print-state", "--gallery", "looks.png", "--window-size", "1080x1920"];

        Assert.True(DesktopOptions.TryParse(args, out var options, out _));

        // Comparing whole objects also catches an option that lands in the wrong property or
        // changes a second one.
        Assert.Equal(new DesktopOptions
        {
            DataDirectory = "/tmp/save",
            Headless = true,
            Frames = 5,
            ScreenshotPath = "out.PNG",
            Language = "pt-BR",
            MaxFramesPerSecond = 0,
            Multisampling = Multisampling.Off,
            Lighting = CharacterLighting.Pixel,
            PrintState = true,
            GalleryPath = "looks.png",
            WindowSize = (1080, 1920),
        }, options);
    }

    /// <summary>
    /// The expected text is a fragment of the message, so wording around it may change. "100x100"
    /// has the right form and is still refused, and "-3" must be taken as the value of --frames,
    /// not as another option.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "above 0")]
    [InlineData("--frames", "-3", "above 0")]
    [InlineData("--frames", "lots", "whole number")]
    [InlineData("--screenshot", "shot.jpg", ".png")]
    [InlineData("--gallery", "looks.bmp", ".png")]
    [InlineData("--lang", "../../etc", "language code")]
    [InlineData("--max-fps", "fast", "whole number")]
    [InlineData("--msaa", "8x", "auto, on or off")]
    [InlineData("--lighting", "ray-traced", "auto, vertex or pixel")]
    [InlineData("--fullscreen", "yes", "unknown option")]
    [InlineData("--window-size", "1080", "WIDTHxHEIGHT")]
    [InlineData("--window-size", "100x100", "WIDTHxHEIGHT")]
    [InlineData("--window-size", "-540x960", "WIDTHxHEIGHT")]
    [InlineData("--data-dir", null, "needs a value")]
    [InlineData("--data-dir", "", "not an empty name")]
    [InlineData("--data-dir", "  ", "not an empty name")]
    public void Bad_arguments_are_refused_with_the_fault_named(string name, string? value, string expectedFault)
    {
        // A null value leaves the option as the last argument with nothing after it, which is a
        // different fault from passing an empty or blank string.
        string[] args = value is null ? [name] : [name, value];

        Assert.False(DesktopOptions.TryParse(args, out _, out var error));

        Assert.Contains(expectedFault, error);
    }

    /// <summary>
    /// A folder given on the command line is used as it stands, while XDG_DATA_HOME gets "veverovi"
    /// appended. A relative XDG_DATA_HOME is ignored, so "relative/data" ends in the same folder
    /// under HOME as no value at all.
    /// </summary>
    [Theory]
    [InlineData("/given", null, "/home/ann", "/given")]
    [InlineData(null, "/data", "/home/ann", "/data/veverovi")]
    [InlineData(null, "relative/data", "/home/ann", "/home/ann/.local/share/veverovi")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/veverovi")]
    public void The_data_folder_follows_the_xdg_rules(string? given, string? dataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(given, name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// The order is option, LC_ALL, LANG. Encoding and modifier are cut off and the underscore
    /// becomes a hyphen, so "es_ES.UTF-8@euro" gives "es-ES"; "C" and "POSIX" name no language and
    /// end in "en".
    /// </summary>
    [Theory]
    [InlineData("es", "de_DE.UTF-8", null, "es")]
    [InlineData(null, "de_DE.UTF-8", "fr_FR.UTF-8", "de-DE")]
    [InlineData(null, null, "es_ES.UTF-8@euro", "es-ES")]
    [InlineData(null, "C", "POSIX", "en")]
    [InlineData(null, null, null, "en")]
    public void The_language_comes_from_the_option_then_the_environment(string? given, string? lcAll, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LANG"] = lang };

        Assert.Equal(expected, DeviceLanguage.Resolve(given, name => environment.GetValueOrDefault(name)));
    }
}
