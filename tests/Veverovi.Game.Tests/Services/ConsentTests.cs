/*
 * Runs the consent walkthrough inside a real play session and checks both which panel shows and
 * whether events reach the analytics file in a temporary folder. StartIn boots a session for a
 * region, Press and Shows drive and read the walkthrough, and the tests then read the file's lines
 * back. The key-value store lives as long as the test object, so a second StartIn acts as a
 * restart of the same player's game. The region and the consent state are static, which is why the
 * region is set before a session starts and cleared on disposal.
 */
using System.Text.Json;
using Veverovi.Engine.Storage;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Tests.Gameplay;

namespace Veverovi.Game.Tests.Services;

/// <summary>The consent walkthrough in the running game, and the analytics file that waits for it.</summary>
public sealed class ConsentTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("veverovi-consent-").FullName;
    private readonly KeyValueStore _store = KeyValueStore.InMemory();
    private PlaySession? _session;

    public void Dispose()
    {
        _session?.Dispose();
        GDPRCountryManager.region = "";
        Directory.Delete(_dataFolder, recursive: true);
    }

    private PlaySession session => _session!;

    private GDPR_Manager walkthrough => session.Host.Scenes.FindObjectsOfType<GDPR_Manager>(includeInactive: true).Single();

    /// <summary>
    /// Disposes the running session first, then sets the region before the new session starts,
    /// because the walkthrough decides at start whether to ask.
    /// </summary>
    private JsonLinesAnalytics StartIn(string region)
    {
        _session?.Dispose();
        GDPRCountryManager.region = region;
        _session = new PlaySession(_store);
        // Permission is passed as a delegate rather than a value, so an answer given later takes
        // effect on this same file object.
        var file = new JsonLinesAnalytics(_dataFolder, session.Host.WallClock, () => GDPR_Manager.AnalyticsAllowed);
        AnalyticsManager.Use(file, session.Host.WallClock);
        return file;
    }

    private void Press(string key)
    {
        // Single throws unless exactly one active button has this name, so a press also proves
        // that the expected panel is on screen.
        var button = walkthrough.GetComponentsInChildren<Button>().Single(b => b.name == "Button-" + key && b.gameObject.activeInHierarchy);
        session.Tap(button);
    }

    /// <summary>
    /// activeSelf ignores the parents, so a panel can be switched on inside a closed walkthrough;
    /// the screen check rules that out.
    /// </summary>
    private bool Shows(string panel) =>
        walkthrough.IsScreenActive() && walkthrough.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.name == panel).gameObject.activeSelf;

    [Theory]
    [InlineData("DE")]
    [InlineData("de")]
    [InlineData("GB")]
    public void In_a_consent_region_nothing_is_written_until_the_player_accepts(string region)
    {
        var file = StartIn(region);
        Assert.True(Shows("Screen1-Request"));
        AnalyticsManager.LogEvent("Market_Opened");
        Assert.False(File.Exists(file.path));

        Press("Consent_Accept");
        AnalyticsManager.LogEvent("Currency_Sinks", "Spend_Speed", "10");

        Assert.False(walkthrough.IsScreenActive());
        Assert.True(GDPR_Manager.HasUserConsented);
        // A single line proves that the event logged before acceptance was dropped, not queued and
        // written later.
        var line = Assert.Single(File.ReadAllLines(file.path));
        using var json = JsonDocument.Parse(line);
        Assert.Equal("Currency_Sinks", json.RootElement.GetProperty("name").GetString());
        Assert.Equal("10", json.RootElement.GetProperty("parameters").GetProperty("Spend_Speed").GetString());
        Assert.EndsWith("Z", json.RootElement.GetProperty("utc").GetString());
        Assert.False(string.IsNullOrEmpty(json.RootElement.GetProperty("local").GetString()));
    }

    [Fact]
    public void Outside_a_consent_region_the_choices_stand_at_once_and_settings_can_reopen_them()
    {
        var file = StartIn("US");
        Assert.False(walkthrough.IsScreenActive());
        AnalyticsManager.LogEvent("Market_Opened");
        Assert.Single(File.ReadAllLines(file.path));

        GDPR_Manager.ShowChoices();
        Assert.True(Shows("Screen1-Request"));
    }

    [Fact]
    public void Switching_ads_off_warns_keeps_consent_off_and_asks_again_at_the_next_start()
    {
        var file = StartIn("FR");
        Press("Consent_Manage");
        Press("Consent_Next");
        Assert.True(Shows("Screen3-Choices"));
        Press("Adverts");
        Press("Consent_Confirm");
        Assert.True(Shows("Screen4-Warning"));
        Press("Consent_Understand");
        Assert.True(Shows("Screen5-Notice"));
        Press("Consent_Ok");

        Assert.False(walkthrough.IsScreenActive());
        // Consent and analytics permission are separate: refusing adverts leaves HasUserConsented
        // false, yet the next event is still written.
        Assert.False(GDPR_Manager.HasUserConsented);
        Assert.False(GDPR_Manager.advertsDataOn);
        Assert.True(GDPR_Manager.AnalyticsAllowed);
        AnalyticsManager.LogEvent("Market_Opened");
        Assert.Single(File.ReadAllLines(file.path));

        // Same store and region as before, so only the unfinished consent can bring the request
        // back.
        StartIn("FR");
        Assert.True(Shows("Screen1-Request"));
    }

    [Fact]
    public void Esc_steps_back_through_the_choices_but_never_past_the_request()
    {
        StartIn("DE");
        Assert.False(walkthrough.TryClose());
        Press("Consent_Manage");
        Press("Consent_Next");
        Assert.True(walkthrough.TryClose());
        Assert.True(Shows("Screen2-Manage"));
    }

    [Fact]
    public void A_full_file_moves_aside_and_the_next_event_starts_a_new_one()
    {
        var clock = new Engine.Timing.ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        // Permission is fixed to true, which takes the consent state out of this test and leaves
        // only the size limit.
        var file = new JsonLinesAnalytics(_dataFolder, clock, () => true, rotateAtBytes: 300);
        for (var i = 0; i < 10; i++)
        {
            file.Send(new AnalyticsEvent("Daily_Reward_Claimed", "Days", i.ToString(System.Globalization.CultureInfo.InvariantCulture), clock.UtcNow));
        }
        Assert.True(File.Exists(file.rotatedPath));
        // The extra 200 bytes leave room for one line that carries the file past the limit.
        Assert.True(new FileInfo(file.path).Length < 300 + 200);
        // At most ten rather than exactly ten, so the check also holds if a further rotation
        // replaces older lines.
        Assert.True(File.ReadAllLines(file.path).Length + File.ReadAllLines(file.rotatedPath).Length <= 10);
        Assert.Contains("\"Days\":\"9\"", File.ReadAllText(file.path));
    }
}
