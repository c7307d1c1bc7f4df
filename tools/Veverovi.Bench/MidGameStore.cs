/*
 * Builds a populated game state and writes it into the given store. Fill points the static
 * DataManager at the store and clock, loads a game on top of that, then changes the loaded records
 * and has each save itself. DataManager still points at the store afterwards, which lets a caller
 * go on changing keys through it. Fill does not call Save on the store; that is left to the
 * caller.
 */
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Bench;

/// <summary>
/// Fills a store, through the game's own records and <see cref="DataManager"/>, with what a player holds a few
/// hours in: three characters open, their elements part-filled or finished, half of each research chain bought,
/// the tap upgrade's price, the main and prestige records, cell totals, settings and tutorial marks; every
/// element of every character in the content writes its four keys.
/// </summary>
internal static class MidGameStore
{
    private const int OpenCharacters = 3;

    public static void Fill(KeyValueStore store, IWallClock clock)
    {
        // Has to come before the game is loaded and before any record is saved, because those
        // calls take no store of their own.
        DataManager.Use(store);
        DataManager.UseClock(clock);
        var content = ContentLoader.Load();
        var game = new GameManager(new GameDatabase(content.CreateCharacterData(), content.CreateUpgradeDatabase(), clock), clock);
        game.LoadGame();
        var database = game.gameDatabase;
        FillElements(database);
        FillResearch(database.upgradeDatabase);
        FillRecords(database);
        FillSettings();
    }

    private static void FillElements(GameDatabase database)
    {
        // Counts parts of open characters only, so finished and part-filled elements alternate
        // among them whatever other parts lie between.
        var partIndex = 0;
        foreach (var part in database.bodyParts)
        {
            var record = part.data;
            if ((int)part.modelType < OpenCharacters)
            {
                var finished = partIndex++ % 2 == 0;
                // With a limit of 100, a finished element gets 100 cells and a part-filled one 33,
                // as the cast drops the fraction.
                record.currentTotalActiveCells = (int)(finished ? record.cellmaxLimit : record.cellmaxLimit / 3);
                record.elementStatus = finished ? ElementStatus.Completed : ElementStatus.Unlocked;
                record.cellsBoostPerUpgrade = record.defaultCellsBoostPerUpgrade * 2.5f;
                // Called after cells, status and boost are set, so the cost is worked out from the
                // new state and is in place before the save below.
                record.CalculateNextCost();
            }
            // Outside the condition on purpose: parts of characters that are not open are written
            // too, with the values they were loaded with.
            record.SaveData();
        }
    }

    private static void FillResearch(UpgradeDatabase upgrades)
    {
        foreach (var chain in upgrades.upgradeData)
        {
            for (var level = 0; level < chain.upgradeData.Count; level++)
            {
                // Integer division rounds down: a chain of five has levels 0 and 1 used, and a
                // chain of one has none.
                chain.upgradeData[level].isUsed = level < chain.upgradeData.Count / 2;
                chain.upgradeData[level].SaveData();
            }
        }
        foreach (var repeatable in upgrades.repeatableUpgradeData.repeatableUpgrades)
        {
            repeatable.SaveData();
        }
    }

    private static void FillRecords(GameDatabase database)
    {
        for (var character = 0; character < OpenCharacters; character++)
        {
            database.gameData.unlockCharacters[character] = 1;
        }
        database.gameData.AddDiamonds(140);
        database.totalUserCells = new Coin(48_250_000m);
        database.lifetimeUserCells = new Coin(1_930_000_000m);
        database.prestigeData.prestigeValue = 1.6f;
        // The saves follow the assignments above; a field changed after its save would not reach
        // the store.
        database.SaveGameData();
        database.SavePrestige();
        database.SaveUserTotalCells();
        database.SaveUserLifeTimeCells();
        database.SetGameOfflineTime();
        database.SetCellAdMultiplierIndex(2);
    }

    private static void FillSettings()
    {
        foreach (var key in new[] { DataKeys.Sound, DataKeys.Music, DataKeys.Vibration, DataKeys.TutorialSparkPlug, DataKeys.TutorialUpgrade })
        {
            DataManager.SetBool(key, true);
        }
        DataManager.SetString(DataKeys.SavedGameLanguageKey, Veverovi.Game.UI.GameLanguage.EN.ToString());
        DataManager.SetInt(DataKeys.TimePlayed, 4 * 60 * 60);
        DataManager.SetInt(DataKeys.NumberOfResearches, 96);
    }
}
