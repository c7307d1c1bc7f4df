using System.Text.Json.Nodes;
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
        Assert.True(GameConfigJson.TryRead(GameConfigJson.defaultConfigJSON, "test", out var document));
        using var session = new PlaySession();

        Assert.Equal(10, document.DEFAULT_DIAMONDS);
        Assert.Equal(document.DEFAULT_DIAMONDS, session.State.gameData.userDiamonds);
        Assert.Equal(document.DEFAULT_SPARKPLUG_VALUE, session.State.gameData.cellProductionOnTapOnHuman);
        Assert.Equal(document.UNLOCK_CHARACTER_COST, Constants.UNLOCK_CHARACTER_COST);
        Assert.Equal(50_000_000_000_000L, Constants.UNLOCK_CHARACTER_COST[3]);
        Assert.Equal(120_000_000_000_000L, Constants.UNLOCK_CHARACTER_COST[4]);
    }

    [Fact]
    public void A_document_served_over_loopback_changes_the_new_game()
    {
        var settings = JsonNode.Parse(GameConfigJson.defaultConfigJSON)!.AsObject();
        settings["DEFAULT_DIAMONDS"] = 77;
        settings["DEFAULT_MEGAPHONE_VALUE"] = 250;
        settings["CHARACTERS_UNLOCK_COST"] = new JsonArray("500000", "0", "900", "9000", "90000");
        var document = new JsonObject { ["general_settings"] = settings.ToJsonString() };
        using var server = new LoopbackConfigServer(document.ToJsonString());

        using var session = new PlaySession(remoteConfig: host => new HttpRemoteConfigService(server.Address, _dataFolder, host, host.ManualWallClock));

        Assert.Equal(1, server.Requests);
        Assert.Equal(77, session.State.gameData.userDiamonds);
        Assert.Equal(250, session.State.gameData.cellProductionOnTapOnHuman);
        Assert.Equal([500_000L, 0L, 900L, 9000L, 90000L], Constants.UNLOCK_CHARACTER_COST);
    }

    [Fact]
    public void The_simulator_starts_where_a_headless_game_starts()
    {
        string gameLine;
        using (var session = new PlaySession())
        {
            gameLine = Report.StartLine(session.State);
        }
        Constants.RestoreStartValues();

        RemoteTunables.ApplyAsTheGameDoes();
        var run = new SimulationRun(new SimulationSettings(0.01, 4, 1.25f), PlaySession.Content);

        Assert.Equal(gameLine, run.StartLine);
        Assert.Contains("10 diamonds", run.StartLine);
        Assert.StartsWith(run.StartLine, Report.Write(new SimulationSettings(0.01, 4, 1.25f), run, TimeSpan.Zero).Split('\n', StringSplitOptions.RemoveEmptyEntries)[1]);
        Constants.RestoreStartValues();
    }
}
