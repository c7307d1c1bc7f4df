/*
 * Checks when a prestige is allowed, what it wipes and keeps, how the run bonus grows, and what a
 * kill in the middle of it leaves behind. A prestige takes two steps: ResetRunForPrestige clears
 * the run and writes the store, then a newly started game loads from it. PrestigeData also has
 * static fields that live across that reload, which TestGame resets when it is created and
 * disposed. A test must therefore restart before it reads the new run.
 */
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Economy;

public class PrestigeTests
{
    [Fact]
    public void APrestigeWipesTheRunAndKeepsDiamondsTheFactorAndSettings()
    {
        using var test = new TestGame();
        var game = test.Game;
        // The steps from here to the multiplier build up what the prestige must wipe: filled
        // cells, a research level, a repeatable upgrade and a changed multiplier.
        test.Complete(test.FirstElement);
        var research = test.State.upgradeDatabase.GetChain(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT).upgradeData[0];
        test.SetCells(research.cost.Value);
        game.BuyUpgradeWithCells(research);
        var tap = test.State.upgradeDatabase.repeatableUpgradeData.Get(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        test.SetCells(tap.cost.Value);
        game.BuyUpgradeWithCells(tap);
        game.CycleCellMultiplier();
        test.State.gameData.userDiamonds = 321;
        // This unlock belongs to the run and is lost, while the diamonds set before it and the
        // sound setting after it are kept.
        test.State.gameData.unlockCharacters[1] = 1;
        DataManager.SetFloat(DataKeys.Sound, 90f);
        // A value above 1 is the bonus earned in this run; at 1 the prestige would be refused.
        test.State.prestigeData.prestigeValue = 1.6f;

        Assert.True(game.ResetRunForPrestige());
        game.OnApplicationQuit(); // the old game going away must not write the wiped run back
        test.Restart();

        var state = test.State;
        Assert.Equal(0, test.FirstElement.data.currentTotalActiveCells);
        Assert.Equal(ElementStatus.Unlocked, test.FirstElement.data.elementStatus);
        Assert.False(state.upgradeDatabase.GetChain(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT).upgradeData[0].isUsed);
        // The old game's tap object still serves as the expected value, because its initial cost
        // does not move with purchases as its current cost does.
        Assert.Equal(tap.initialCost, state.upgradeDatabase.repeatableUpgradeData.Get(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP).cost);
        Assert.Equal((decimal)Constants.DEFAULT_UNITS, state.totalUserCells.Value);
        Assert.Equal((321, Constants.DEFAULT_SPARKPLUG_VALUE), (state.gameData.userDiamonds, (int)state.gameData.cellProductionOnTapOnHuman));
        Assert.Equal([1, 0, 0, 0, 0], state.gameData.unlockCharacters);
        Assert.Equal(10, test.Game.cellAddMultiplier);
        // The earned 1.6 moves to the previous value, which is the one production uses, and the
        // current value starts again at 1.
        Assert.Equal((1.6f, 1f, 180f, 1), (state.prestigeData.previousPrestigeValue, state.prestigeData.prestigeValue, state.prestigeData.prestigeTime, state.prestigeData.numberOfTimesPrestigeUsed));
        Assert.Equal(1.6f, test.Game.UpdateProductionFactor(1f), 5);
        Assert.Equal(90f, DataManager.GetFloat(DataKeys.Sound));
        Assert.False(PrestigeData.IsPrestigeUsed);
    }

    [Fact]
    public void APrestigeNeedsABonusEarnedInThisRun()
    {
        using var test = new TestGame();
        test.Complete(test.FirstElement);

        Assert.False(test.Game.ResetRunForPrestige());
        // Restarting shows that the refused call left the stored run alone, not just the one in
        // memory.
        test.Restart();

        Assert.Equal(ElementStatus.Completed, test.FirstElement.data.elementStatus);
        Assert.Equal(0, test.State.prestigeData.numberOfTimesPrestigeUsed);
    }

    [Fact]
    public void TheFullResetAlsoForgetsThePrestigeRecord()
    {
        using var test = new TestGame();
        test.State.prestigeData.previousPrestigeValue = 2.5f;
        test.State.SavePrestige();

        // An ordinary prestige keeps the previous value, so its return to 1 is what sets this
        // reset apart.
        test.Game.ClearGameData();
        test.Restart();

        Assert.Equal(1f, test.State.prestigeData.previousPrestigeValue);
    }

    /// <summary>
    /// Every full limit of play adds 0.01: 600 seconds at a limit of 60 make ten steps and 1.1. The
    /// steps are added, since compounding them would give about 1.1046.
    /// </summary>
    [Theory]
    [InlineData(0f, 180, 179, 1f)]
    [InlineData(0f, 180, 180, 1.01f)]
    [InlineData(180f, 180, 179, 1f)] // a fresh run starts at 180, so its first step comes at 360
    [InlineData(180f, 180, 180, 1.01f)]
    [InlineData(0f, 60, 600, 1.1f)]
    [InlineData(0f, 0, 600, 1f)] // a limit of zero never grows the bonus
    public void TheRunBonusGrowsOnceEveryTimeLimit(float startTime, int limit, int seconds, float expected)
    {
        var prestige = new PrestigeData { prestigeTime = startTime };

        for (int second = 0; second < seconds; second++)
        {
            prestige.CountPlaySecond(limit, 0.01f);
        }

        // Four decimals absorb the rounding error of repeated float additions.
        Assert.Equal(expected, prestige.prestigeValue, 4);
    }

    [Fact]
    public void A_game_killed_at_any_write_of_the_prestige_restarts_with_the_old_run_or_the_new_one_never_without_the_gain()
    {
        using var test = new TestGame();
        var storage = new RecordingStorage();
        // The recording store replaces the one TestGame made, and the restart below is needed so
        // that the game loads from it.
        DataManager.Use(new KeyValueStore(storage));
        test.Restart();
        test.Complete(test.FirstElement);
        test.State.gameData.userDiamonds = 321;
        test.State.SaveGameData();
        test.State.prestigeData.prestigeValue = 1.6f;
        test.State.SavePrestige();
        // Makes the last write before the prestige hold the whole old run, which is the first
        // snapshot examined below.
        DataManager.Save();
        var beforePrestige = storage.writes.Count;

        Assert.True(test.Game.ResetRunForPrestige());

        // A kill can only fall between two writes: each snapshot on disk is what a restart would find.
        var kills = storage.writes.Skip(beforePrestige - 1).ToList();
        // One snapshot is from just before the prestige, so the prestige itself writes once. The
        // wipe and the gain reach the disk together; a second write would add a state in between.
        Assert.Equal(2, kills.Count);
        var outcomes = kills.Select(onDisk =>
        {
            DataManager.Use(new KeyValueStore(new MemoryStorageFile(onDisk)));
            PrestigeData.IsPrestigeUsed = false; // what the reload would have carried is gone with the process
            var state = test.Restart().gameDatabase;
            var filled = test.FirstElement.data.currentTotalActiveCells > 0;
            var prestige = state.prestigeData;
            // Filled cells and all three prestige values have to agree. A wiped run with the old
            // values, or a filled run with the new ones, matches neither pattern and fails.
            var oldRun = filled && prestige is { previousPrestigeValue: 1f, prestigeValue: 1.6f, numberOfTimesPrestigeUsed: 0 };
            var newRun = !filled && prestige is { previousPrestigeValue: 1.6f, prestigeValue: 1f, numberOfTimesPrestigeUsed: 1 };
            Assert.True(oldRun || newRun, $"filled {filled}, prestige {prestige.previousPrestigeValue}/{prestige.prestigeValue}/{prestige.numberOfTimesPrestigeUsed}");
            Assert.Equal(321, state.gameData.userDiamonds);
            return newRun ? "new run" : "old run";
        }).ToList();

        Assert.Equal(["old run", "new run"], outcomes);
    }

    /// <summary>A storage file that keeps every write, so a test can restart from the disk as it stood after any of them.</summary>
    private sealed class RecordingStorage : IStorageFile
    {
        public List<IReadOnlyDictionary<string, StoredValue>> writes { get; } = [];

        public string Location => "recording";

        public IReadOnlyDictionary<string, StoredValue> Load() => writes.Count > 0 ? writes[^1] : new Dictionary<string, StoredValue>();

        /// <summary>
        /// Stores a copy, so that later changes to the passed dictionary cannot alter an earlier
        /// snapshot.
        /// </summary>
        public void Write(IReadOnlyDictionary<string, StoredValue> values) => writes.Add(new Dictionary<string, StoredValue>(values, StringComparer.Ordinal));
    }
}
