/*
 * Covers the service settings that can come from two places: the command line, parsed by
 * DesktopOptions, and a JSON file in the data folder, read by DesktopSettings. With merges the
 * two, and the command line wins where both give a value. Faults differ by source: a bad option
 * refuses the whole command line, while a bad file or member costs one log entry and the game goes
 * on.
 */
using Veverovi.Desktop;
using Veverovi.Engine.Tests;
using Veverovi.Game.Platform;

namespace Veverovi.Game.Tests.Desktop;

/// <summary>The service options of the command line and the settings file in the data folder they override.</summary>
public sealed class DesktopServiceSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees a settings
    /// file written by another.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("veverovi-settings-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    /// <summary>
    /// The two words are the ends of the same scale as the number: "fill" is a rate of 1 and
    /// "nofill" a rate of 0.
    /// </summary>
    [Theory]
    [InlineData("fill", 1d)]
    [InlineData("nofill", 0d)]
    [InlineData("0.25", 0.25d)]
    public void The_ad_fill_is_read_from_the_command_line(string value, double rate)
    {
        Assert.True(DesktopOptions.TryParse(["--ads", value, "--region", "de", "--store-page", "https://veverovi.games/get"], out var options, out _));

        Assert.Equal(new AdFill(rate), options.AdFill);
        // The region was given as "de"; parsing turns it into upper case.
        Assert.Equal("DE", options.Region);
        Assert.Equal(new Uri("https://veverovi.games/get"), options.StorePage);
    }

    /// <summary>
    /// 1.5 is a valid number but lies outside the 0 to 1 range of a rate, and the file address is a
    /// well-formed URI refused for its scheme.
    /// </summary>
    [Theory]
    [InlineData("--ads", "always", "fill, nofill")]
    [InlineData("--ads", "1.5", "fill, nofill")]
    [InlineData("--region", "Germany", "two-letter")]
    [InlineData("--store-page", "file:///etc/passwd", "http or https")]
    public void Bad_service_options_are_refused_with_the_fault_named(string name, string value, string fault)
    {
        Assert.False(DesktopOptions.TryParse([name, value], out _, out var error));
        Assert.Contains(fault, error);
    }

    [Fact]
    public void The_settings_file_gives_what_the_command_line_leaves_open_and_names_a_bad_member_in_one_line()
    {
        File.WriteAllText(Path.Combine(_dataFolder, DesktopSettings.FileName),
            """{"remote_config": "http://127.0.0.1:8080/config.json", "ads": "nofill", "region": "ES", "store_page": "javascript:alert(1)"}""");
        // The capture must be in place before Read, which is where the fault is logged.
        using var log = new LogCapture();

        var settings = DesktopSettings.Read(_dataFolder);
        Assert.True(DesktopOptions.TryParse(["--ads", "fill"], out var options, out _));
        var merged = settings.With(options);

        Assert.Equal(new Uri("http://127.0.0.1:8080/config.json"), merged.RemoteConfigAddress);
        Assert.Equal(AdFill.Always, merged.AdFill);
        // With must leave the settings it was called on unchanged: the file's "nofill" is still
        // there after the merge produced "fill".
        Assert.Equal(AdFill.Never, settings.AdFill);
        Assert.Equal("ES", merged.Region);
        // The refused store_page becomes null without taking the other three members of the file
        // with it.
        Assert.Null(merged.StorePage);
        var fault = Assert.Single(log.Entries);
        Assert.Contains(DesktopSettings.FileName, fault.Message);
        Assert.Contains("store_page", fault.Message);
    }

    [Fact]
    public void A_settings_file_that_is_not_json_keeps_every_default()
    {
        File.WriteAllText(Path.Combine(_dataFolder, DesktopSettings.FileName), "ads = nofill");
        using var log = new LogCapture();

        Assert.Equal(new DesktopSettings(), DesktopSettings.Read(_dataFolder));
        Assert.Single(log.Entries);
    }
}
