using Veverovi.Game.Economy;

namespace Veverovi.Game.Rewards;

/// <summary>
/// One prize: its kind and amount (spins, boost or time-travel seconds, diamonds) and, for time travel, the cells
/// those seconds of production are worth, fixed when the prize is drawn.
/// </summary>
public sealed record RewardPrize(RewardType kind, int amount, Coin cells)
{
    /// <summary>A prize of <paramref name="kind"/>; time travel is priced at the production of this moment.</summary>
    public static RewardPrize Of(RewardType kind, int amount, GameManager game)
    {
        if (kind != RewardType.TimeTravel)
        {
            return new RewardPrize(kind, amount, new Coin(0));
        }
        game.CalCulateCellGenerationPerSecond();
        return new RewardPrize(kind, amount, Coin.SaturatingMultiply(game.gameDatabase.cellPerSecond, amount));
    }
}
