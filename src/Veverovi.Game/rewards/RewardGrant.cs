using Veverovi.Game.Economy;

namespace Veverovi.Game.Rewards;

/// <summary>
/// Puts prizes into the run's state and writes it to disk in one save, so a game killed at any moment holds a
/// prize either wholly or not at all.
/// </summary>
public static class RewardGrant
{
    /// <summary>Adds the prize to the state in memory; <see cref="SaveState"/> writes it.</summary>
    public static void Apply(GameManager game, RewardPrize prize)
    {
        var gameData = game.gameDatabase.gameData;
        switch (prize.kind)
        {
            case RewardType.Spin:
                gameData.freeSpinCount += prize.amount;
                break;
            case RewardType.Speed:
                gameData.AddBoostSeconds(prize.amount);
                break;
            case RewardType.Diamond:
                gameData.AddDiamonds(prize.amount);
                break;
            case RewardType.TimeTravel:
                game.Earn(prize.cells);
                break;
        }
    }

    /// <summary>Writes the game record and both cell totals into the store and the store to disk, all in one save.</summary>
    public static void SaveState(GameDatabase gameDatabase)
    {
        gameDatabase.SaveGameData();
        gameDatabase.SaveUserTotalCells();
        gameDatabase.SaveUserLifeTimeCells();
        DataManager.Save();
    }
}
