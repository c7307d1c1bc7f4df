/*
 * Starts whole game sessions on different configuration sources and compares the new game with the
 * values delivered: built in, served, late, stale or malformed. PlaySession does its start-up,
 * fetch included, in its constructor, so servers, clocks and log captures have to be ready before
 * it. The service's cache lies in a folder shared by the sessions of one test. The last test holds
 * the simulator's start line against the game's.
 */
using System.Text.Json.Nodes;
using Veverovi.Engine.Tests;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Sim;

namespace Veverovi.Game.Tests.Startup;

/// <summary>A new game is made on the values the remote configuration delivers, built-in or served.</summary>
public sealed class RemoteValuesInGameTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("veverovi-remote-game-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Fact]
    public void A_new_game_starts_on_the_built_in_document()
    {
        // Reading the built-in JSON separately gives the expected values; the literal numbers
        // further down catch a change to the document itself.
        Assert.True(GameConfigJson.TryRead(GameConfigJson.defaultConfigJSON, "test", out var document));
        using var session = new PlaySession();

        Assert.Equal(10, document.DEFAULT_DIAMONDS);
        Assert.Equal(document.DEFAULT_DIAMONDS, session.State.gameData.userDiamonds);
        // What a tap produces at the start comes from the spark plug value.
        Assert.Equal(document.DEFAULT_SPARKPLUG_VALUE, session.State.gameData.cellProductionOnTapOnHuman);
        Assert.Equal(document.UNLOCK_CHARACTER_COST, Constants.UNLOCK_CHARACTER_COST);
        Assert.Equal(50_000_000_000_000L, Constants.UNLOCK_CHARACTER_COST[3]);
        Assert.Equal(120_000_000_000_000L, Constants.UNLOCK_CHARACTER_COST[4]);
    }

    [Fact]
    public void A_document_served_over_loopback_changes_the_new_game()
    {
        // The costs are written as strings and must come out as whole numbers.
        var settings = new JsonObject
        {
            ["DEFAULT_DIAMONDS"] = 77,
            ["CHARACTERS_UNLOCK_COST"] = new JsonArray("500000", "0", "900", "9000", "90000"),
        };
        // The settings go in as JSON text inside a string, not as a nested object, so they are
        // parsed a second time.
        var document = new JsonObject { ["general_settings"] = settings.ToJsonString() };
        using var server = new LoopbackConfigServer(document.ToJsonString());

        // The factory receives the session's own host, so the service runs on the same frames and
        // the same manual clock as the game.
        using var session = new PlaySession(remoteConfig: host => new HttpRemoteConfigService(server.Address, _dataFolder, host, host.ManualWallClock));

        Assert.Equal(1, server.Requests);
        Assert.Equal(77, session.State.gameData.userDiamonds);
        // A member the document leaves out keeps the built-in value, not the bare record's.
        Assert.Equal(100, session.State.gameData.cellProductionOnTapOnHuman);
        Assert.Equal([500_000L, 0L, 900L, 9000L, 90000L], Constants.UNLOCK_CHARACTER_COST);
    }

    [Fact]
    public void An_answer_slower_than_the_loading_screen_waits_applies_when_it_arrives()
    {
        var document = new JsonObject { ["general_settings"] = new JsonObject { ["DEFAULT_DIAMONDS"] = 55 }.ToJsonString() }.ToJsonString();
        using var server = new LoopbackConfigServer(document, delay: TimeSpan.FromSeconds(3));

        using var session = new PlaySession(remoteConfig: host => new HttpRemoteConfigService(server.Address, _dataFolder, host, host.ManualWallClock));
        // Start-up has given up waiting by now, so the new game was made with the built-in 10.
        Assert.Equal(10, session.State.gameData.userDiamonds);

        // At least ten seconds of sleeping in all, well beyond the server's three; it ends as soon
        // as the value lands.
        for (var frame = 0; frame < 1000 && Constants.DEFAULT_DIAMONDS != 55; frame++)
        {
            Thread.Sleep(10);
            session.Host.Step();
        }
        // Only the constant is checked; nothing is said here about the diamonds of the game
        // already running.
        Assert.Equal(55, Constants.DEFAULT_DIAMONDS);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void With_the_server_down_a_stale_cache_still_gives_its_values()
    {
        var settings = JsonNode.Parse(GameConfigJson.defaultConfigJSON)!.AsObject();
        settings["DEFAULT_DIAMONDS"] = 33;
        var address = ServeOnce(new JsonObject { ["general_settings"] = settings.ToJsonString() }.ToJsonString());
        // Later than the caching session by the expiry and another hour, so the cached copy is
        // stale and the dead address is tried first.
        var later = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc) + HttpRemoteConfigService.DefaultExpiry + TimeSpan.FromHours(1));

        // Opened before the session, because the failed fetch is logged while the session is being
        // constructed.
        using var log = new LogCapture();
        using var session = new PlaySession(wallClock: later, remoteConfig: host => new HttpRemoteConfigService(address, _dataFolder, host, host.ManualWallClock));

        Assert.Equal(33, session.State.gameData.userDiamonds);
        Assert.Contains(log.Entries, entry => entry.Message.Contains("could not be fetched"));
    }

    [Fact]
    public void A_malformed_document_leaves_the_built_in_values_and_says_so_in_one_line()
    {
        var document = new JsonObject { ["general_settings"] = """{"DEFAULT_DIAMONDS": "lots"}""" }.ToJsonString();
        using var server = new LoopbackConfigServer(document);
        using var log = new LogCapture();

        using var session = new PlaySession(remoteConfig: host => new HttpRemoteConfigService(server.Address, _dataFolder, host, host.ManualWallClock));

        Assert.Equal(10, session.State.gameData.userDiamonds);
        // Single demands exactly one entry about the settings, and that entry must name both the
        // key and the bad value.
        var fault = Assert.Single(log.Entries, entry => entry.Message.Contains("general_settings"));
        Assert.Contains("DEFAULT_DIAMONDS", fault.Message);
        Assert.Contains("lots", fault.Message);
    }

    /// <summary>Serves the document to one session, which caches it, and answers the address that is now dead.</summary>
    private Uri ServeOnce(string document)
    {
        // The server closes as the method returns, after the address has been read, so the caller
        // gets an address where this server no longer answers.
        using var server = new LoopbackConfigServer(document);
        using (new PlaySession(remoteConfig: host => new HttpRemoteConfigService(server.Address, _dataFolder, host, host.ManualWallClock)))
        {
            // One request shows that the document came from the server, which is how it reaches
            // the cache.
            Assert.Equal(1, server.Requests);
        }
        return server.Address;
    }

    [Fact]
    public void The_simulator_starts_where_a_headless_game_starts()
    {
        string gameLine;
        using (var session = new PlaySession())
        {
            gameLine = Report.StartLine(session.State);
        }
        // Clears what the game session left in the static Constants, so the simulator must reach
        // the same start by itself.
        Constants.RestoreStartValues();

        RemoteTunables.ApplyAsTheGameDoes();
        var run = new SimulationRun(new SimulationSettings(0.01, 4, 1.25f), PlaySession.Content);

        Assert.Equal(gameLine, run.StartLine);
        Assert.Contains("10 diamonds", run.StartLine);
        // With empty lines dropped, index 1 is the report's second line, and that is where the
        // start line belongs.
        Assert.StartsWith(run.StartLine, Report.Write(new SimulationSettings(0.01, 4, 1.25f), run, TimeSpan.Zero).Split('\n', StringSplitOptions.RemoveEmptyEntries)[1]);
        Constants.RestoreStartValues();
    }
}
