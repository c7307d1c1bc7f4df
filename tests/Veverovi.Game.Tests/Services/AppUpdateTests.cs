/*
 * Starts the game, installed as 1.2.3, against a small local server whose document names the
 * latest and the lowest allowed version, then looks at the update prompt. StartAgainst builds the
 * document, starts the session and runs the frames in which the answer arrives. A minimum above
 * the installed version gives the hard prompt, and only a newer latest version gives the soft one.
 * The store page is a static service: the constructor puts in a recording one and Dispose removes
 * it.
 */
using Veverovi.Engine.Tests;
using Veverovi.Engine.UI;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.Tests.Startup;

namespace Veverovi.Game.Tests.Services;

/// <summary>The update check of the running game (installed 1.2.3) against a version document served over loopback.</summary>
public sealed class AppUpdateTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("veverovi-update-").FullName;
    private readonly RecordingStorePage _store = new(new Uri("https://veverovi.games/store"));
    private PlaySession? _session;

    public AppUpdateTests() => StorePage.Use(_store);

    public void Dispose()
    {
        // The session goes first, because its configuration cache lies in the folder deleted last.
        _session?.Dispose();
        StorePage.Use(new NoStorePage());
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Inactive objects are included because a prompt that is not shown must still be found to
    /// assert that it is closed.
    /// </summary>
    private AppUpdateManager prompt => _session!.Host.Scenes.FindObjectsOfType<AppUpdateManager>(includeInactive: true).Single();

    private Button Button(string name) => prompt.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.name == name);

    private void StartAgainst(string latest, string minimum)
    {
        // The latest version is put in quotes here, but the minimum goes in as given, so a caller
        // can send it as a JSON string, "1.5", or as a bare number, 1.0.
        var document = "{\"version_info\": {\"default\": {\"latest_version\": \"" + latest + "\", \"min_req_version\": " + minimum + "}}}";
        using var server = new LoopbackConfigServer(document);
        // Each start has a cache of its own, so each asks the network.
        var cache = Directory.CreateDirectory(Path.Combine(_dataFolder, Guid.NewGuid().ToString("N"))).FullName;
        _session = new PlaySession(remoteConfig: host => new HttpRemoteConfigService(server.Address, cache, host, host.ManualWallClock));
        // The server is closed when this method returns, so the document has to be fetched within
        // these frames.
        _session.Host.StepFrames(3);
    }

    [Fact]
    public void A_higher_required_version_shows_the_hard_prompt_whose_only_way_on_is_the_store_page()
    {
        // 1.5 is above 1.2.3, so the installed version is no longer allowed: there is no continue
        // button, closing is refused, and the prompt remains even after the store page was opened.
        StartAgainst("2.0.0", "\"1.5\"");

        Assert.True(prompt.IsScreenActive());
        Assert.Equal(AppUpdateManager.AppVersionResult.hardupdate, prompt.shownResult);
        Assert.False(Button("Button-Continue").gameObject.activeSelf);
        Assert.False(prompt.TryClose());
        _session!.Tap(Button("Button-Update"));
        Assert.Equal(1, _store.opened);
        Assert.True(prompt.IsScreenActive());
    }

    [Fact]
    public void A_newer_optional_version_asks_softly_and_continue_plays_on()
    {
        // 1.2.3 lies between the minimum 1.0 and the latest 1.3, so the update is only suggested.
        StartAgainst("1.3", "1.0");

        Assert.Equal(AppUpdateManager.AppVersionResult.softupdate, prompt.shownResult);
        _session!.Tap(Button("Button-Continue"));
        Assert.False(prompt.IsScreenActive());
        Assert.Equal(0, _store.opened);
    }

    [Fact]
    public void Without_a_store_page_to_open_a_hard_prompt_still_lets_the_player_go_on()
    {
        // Replaced before the start, so the prompt already comes up without a page to open. The
        // required version is still out of reach, but continue appears and closing works, since
        // the player would otherwise be stuck.
        StorePage.Use(new NoStorePage());
        StartAgainst("9.0.0", "\"9.0.0\"");

        Assert.Equal(AppUpdateManager.AppVersionResult.hardupdate, prompt.shownResult);
        Assert.True(Button("Button-Continue").gameObject.activeSelf);
        Assert.True(prompt.TryClose());
        Assert.False(prompt.IsScreenActive());
    }

    [Fact]
    public void Offline_or_up_to_date_nothing_is_shown_and_a_broken_version_is_one_log_line()
    {
        _session = new PlaySession();
        Assert.False(prompt.IsScreenActive());
        // Closed by hand, because the field is about to take the next session and Dispose closes
        // only the last one.
        _session.Dispose();

        StartAgainst("1.2.3", "\"1.0.0\"");
        Assert.False(prompt.IsScreenActive());
        _session!.Dispose();

        using var log = new LogCapture();
        // The x is no number, so the version cannot be read although the minimum is fine. The game
        // goes on without a prompt and logs the error a single time.
        StartAgainst("1.x.0", "\"1.0.0\"");
        Assert.False(prompt.IsScreenActive());
        Assert.Single(log.Entries, entry => entry.Message.StartsWith("Error Parsing Version Info: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing part counts as 0, so 1.4.0 equals 1.4. Parts compare as numbers, so 9 is below 10
    /// although it sorts after it as text. Quotes around a version are ignored, and the first
    /// differing part decides: 2 beats 1 whatever follows.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", "1.4", 0)]
    [InlineData("1.3.9", "1.3.10", -1)]
    [InlineData("1.3.9", "1.3.0", 1)]
    [InlineData("\"2.0\"", "1.9.9.9", 1)]
    public void Versions_compare_part_by_part_as_numbers(string one, string other, int order) =>
        Assert.Equal(order, VersionInfo.Parse(one).CompareWithVersion(VersionInfo.Parse(other)));
}
