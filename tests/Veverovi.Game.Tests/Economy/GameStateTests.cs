/*
 * Checks how the game record, the cell total and the prestige values begin, survive a restart and
 * are repaired on loading. The usual path is to change the state or put raw text into the store,
 * restart, and then read State, which is a new object after every restart. Constants have to be
 * changed after TestGame is created, because its constructor restores them, and before the restart
 * that reads them.
 */
using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Economy;

using Veverovi.Engine.Tests;

namespace Veverovi.Game.Tests.Economy;

public class GameStateTests
{
    /// <summary>
    /// Each row gives a config and the starting diamonds and tap value that must follow from it.
    /// The text only names the row when its assertion fails.
    /// </summary>
    public static TheoryData<string, GameConfig?, int, float> NewGames => new()
    {
        { "record defaults", new GameConfig(), 100, 10f },
        { "built-in document", BuiltInConfig(), 10, 100f },
    };

    [Theory]
    [MemberData(nameof(NewGames))]
    public void ANewGameStartsFromTheTunablesInForce(string source, GameConfig? config, int diamonds, float tapValue)
    {
        using var test = new TestGame(config);

        Assert.True((diamonds, tapValue) == (test.State.gameData.userDiamonds, test.State.gameData.cellProductionOnTapOnHuman), source);
        Assert.Equal(500_000m, test.State.totalUserCells.Value);
        Assert.Equal([1, 0, 0, 0, 0], test.State.gameData.unlockCharacters);
    }

    [Fact]
    public void TheGameRecordSurvivesASaveAndARestart()
    {
        using var test = new TestGame();
        var data = test.State.gameData;
        data.userDiamonds = 77;
        data.maxOfflineEnergyUserCanGet = 0.45f;
        data.unlockCharacters[3] = 1;
        data.currentSelectedVehicle = "shin";
        data.timerFor2xValue = 12.5f;
        test.State.totalUserCells = new Coin(1234.50m);
        test.State.prestigeData.prestigeValue = 1.37f;
        // The record, the cell total and the prestige values are saved by separate calls, and this
        // test relies on all three.
        test.State.SaveGameData();
        test.State.SaveUserTotalCells();
        test.State.SavePrestige();

        test.Restart();

        var loaded = test.State.gameData;
        Assert.Equal((77, 0.45f, "shin", 12.5f), (loaded.userDiamonds, loaded.maxOfflineEnergyUserCanGet, loaded.currentSelectedVehicle, loaded.timerFor2xValue));
        Assert.Equal([1, 0, 0, 1, 0], loaded.unlockCharacters);
        // Compared as text because decimal equality treats 1234.50 and 1234.5 as the same, while
        // the text also shows that the trailing zero was kept.
        Assert.Equal("1234.50", test.State.totalUserCells.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(1.37f, test.State.prestigeData.prestigeValue);
    }

    [Fact]
    public void ASaveWithFewerCharactersGrowsToTheConfiguredCountAndIsSavedAtOnce()
    {
        using var test = new TestGame();
        // The record has three characters where five are configured, and a reward day of 0.
        // Loading keeps the known entries, fills the rest with zeros and raises the day to 1.
        DataManager.SetString(DataKeys.GameData, """{"userDiamonds":5,"unlockCharacters":[1,1,0],"dailyRewardDay":0}""");

        test.Restart();

        Assert.Equal([1, 1, 0, 0, 0], test.State.gameData.unlockCharacters);
        Assert.Equal(1, test.State.gameData.dailyRewardDay);
        // The test never saves after the restart, so loading itself must have written the grown
        // list back.
        Assert.Contains("[1,1,0,0,0]", DataManager.GetString(DataKeys.GameData));
    }

    [Fact]
    public void ADamagedRecordStartsANewGameWithOneLogLine()
    {
        using var test = new TestGame();
        DataManager.SetString(DataKeys.GameData, "{\"userDiamonds\":");
        // Created just before the restart, so it collects only the lines written from here on.
        // Exactly one of them may be an error.
        using var log = new LogCapture();

        test.Restart();

        var line = Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Contains(DataKeys.GameData, line.Message);
        Assert.Equal(Constants.DEFAULT_DIAMONDS, test.State.gameData.userDiamonds);
    }

    [Fact]
    public void TheFirstThreeCharactersOpenWhenTheRemoteSwitchSaysSo()
    {
        using var test = new TestGame();
        Constants.UNLOCK_FIRST_THREE_CHARACTERS = true;

        test.Restart();

        Assert.Equal([1, 1, 1, 0, 0], test.State.gameData.unlockCharacters);
    }

    [Fact]
    public void ALookupOfAProcedureTheCharacterLacksNamesIt()
    {
        using var test = new TestGame();

        var error = Assert.Throws<KeyNotFoundException>(() => test.State.GetBodyPart(ModelType.Character01_Panel, ElementType.PAINT));

        Assert.Equal("Key not found : PAINT", error.Message);
    }

    [Fact]
    public void DiamondGrantsHoldAtTheLargestBalance()
    {
        // A plain int addition of 10 would wrap round to a negative balance here.
        var data = new GameData { userDiamonds = int.MaxValue - 1 };

        data.AddDiamonds(10);

        Assert.Equal(int.MaxValue, data.userDiamonds);
    }

    private static GameConfig BuiltInConfig()
    {
        // This runs while the theory's rows are being built, so an unreadable built-in document
        // shows up there and not inside a test body.
        Assert.True(GameConfigJson.TryRead(GameConfigJson.defaultConfigJSON, "built-in", out var config));
        return config;
    }
}
