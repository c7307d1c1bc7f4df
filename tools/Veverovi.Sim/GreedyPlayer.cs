/*
 * Simulates a player's choices by listing what can be bought now and ranking it. Three generators
 * yield options holding a label, a cost, the income gained per second and an action that buys;
 * BestOption picks the one with the lowest score for the current cells and income. Listing buys
 * nothing, as the purchase happens only when the action runs. Costs and gains are read from the
 * game at listing time, so options should be listed afresh after each purchase.
 */
using Veverovi.Game.Economy;

namespace Veverovi.Sim;

/// <summary>
/// A player who always goes for the purchase that pays for itself soonest, counting the wait for it:
/// a press of any size on an open element, the next research level of an element, or the tap upgrade.
/// Every purchase goes through the game's own rules.
/// </summary>
internal sealed class GreedyPlayer
{
    private readonly int _tapsPerSecond;

    public GreedyPlayer(int tapsPerSecond)
    {
        _tapsPerSecond = tapsPerSecond;
    }

    /// <summary>
    /// Only passive income is multiplied by the time scale. With 10 cells per second, a scale of 2
    /// and 5 taps worth 3 each, the result is 20 + 15 = 35.
    /// </summary>
    public decimal IncomePerSecond(GameManager game) =>
        (game.gameDatabase.cellPerSecond.Value * (decimal)game.TIME_SCALE_FOR_COIN)
        + (_tapsPerSecond * (decimal)game.gameDatabase.gameData.cellProductionOnTapOnHuman);

    public void Tap(GameManager game)
    {
        for (int tap = 0; tap < _tapsPerSecond; tap++)
        {
            game.TapSparkPlug();
        }
    }

    public PurchaseOption? BestOption(GameManager game)
    {
        decimal cells = game.gameDatabase.totalUserCells.Value;
        decimal income = IncomePerSecond(game);
        // MinBy keeps the first of equal scores, so a tie favours element presses, then research,
        // then the tap upgrade.
        return Options(game).MinBy(option => option.Score(cells, income));
    }

    private IEnumerable<PurchaseOption> Options(GameManager game) =>
        ElementPresses(game).Concat(ResearchLevels(game)).Concat(TapUpgrade(game));

    private static IEnumerable<PurchaseOption> ElementPresses(GameManager game)
    {
        decimal factor = (decimal)game.TIME_SCALE_FOR_COIN;
        var openParts = game.gameDatabase.bodyParts.Where(part =>
            part.data.elementStatus == ElementStatus.Unlocked
            && part.GetRemainingMeshCells() > 0
            && game.gameDatabase.gameData.IsCharacterUnlocked((int)part.modelType));
        foreach (var part in openParts)
        {
            foreach (int multiplier in Constants.cellAddMultiplayerArray.Distinct())
            {
                // Cost and gain both rest on the size PressSize returns, not on the raw
                // multiplier. A boost of 0.5 for 10 cells at scale 2 gains 10 per second.
                int cells = GameManager.PressSize(part, multiplier);
                yield return new PurchaseOption(
                    $"{part.modelType} {part.elementType} x{cells}",
                    GameManager.GetPressCost(part, cells).Value,
                    (decimal)part.data.cellsBoostPerUpgrade * cells * factor,
                    () => Press(game, part, multiplier));
            }
        }
    }

    /// <summary>
    /// BuyCells takes only the part, so the multiplier has to be set on the game first, and it
    /// stays set afterwards. Buying no cells counts as failure.
    /// </summary>
    private static bool Press(GameManager game, BodyPart part, int multiplier)
    {
        game.cellAddMultiplier = multiplier;
        game.UpdateCellMultiplier(multiplier);
        return game.BuyCells(part) > 0;
    }

    private static IEnumerable<PurchaseOption> ResearchLevels(GameManager game)
    {
        decimal factor = (decimal)game.TIME_SCALE_FOR_COIN;
        foreach (var chain in game.gameDatabase.upgradeDatabase.upgradeData)
        {
            var next = chain.GetNextUpgrade();
            if (next is null)
            {
                continue;
            }

            var part = game.gameDatabase.GetBodyPart(next.modelType, next.elementType);
            // Research multiplies what an element already produces, so one without active cells
            // would gain nothing and is left out.
            if (part.data.currentTotalActiveCells == 0 || !game.gameDatabase.gameData.IsCharacterUnlocked((int)part.modelType))
            {
                continue;
            }

            // A boost of 2 over 50 active cells produces 100; an upgrade value of 0.25 at scale 1
            // then gains 25 per second.
            decimal production = (decimal)part.data.cellsBoostPerUpgrade * part.data.currentTotalActiveCells;
            yield return new PurchaseOption(
                $"research {next.modelType} {next.elementType} {next.upgradeIndexForElement}",
                next.cost.Value,
                production * (decimal)next.upgradeValue * factor,
                () => game.BuyUpgradeWithCells(next));
        }
    }

    private IEnumerable<PurchaseOption> TapUpgrade(GameManager game)
    {
        var upgrade = game.gameDatabase.upgradeDatabase.repeatableUpgradeData.Get(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        decimal tapValue = (decimal)game.gameDatabase.gameData.cellProductionOnTapOnHuman;
        decimal cap = Constants.DEFAULT_MAX_UNIT_ON_TAP_USER_CAN_GET_LIMIT;
        if (tapValue >= cap)
        {
            yield break;
        }

        // The value and cost are recalculated before the cost is read, so merely listing this
        // option updates the upgrade object.
        float fraction = game.RefreshTapUpgradeValue(upgrade);
        upgrade.CalculateCost();
        // The gain stops at the room left under the cap. If the cap were 100, a tap worth 95 with
        // a fraction of 0.1 would gain 5 rather than 9.5, or 20 per second at 4 taps.
        yield return new PurchaseOption(
            "tap upgrade",
            upgrade.cost.Value,
            _tapsPerSecond * Math.Min(tapValue * (decimal)fraction, cap - tapValue),
            () => game.BuyUpgradeWithCells(upgrade));
    }
}
