/*
 * Checks the two kinds of upgrade: research levels, which a chain offers one after another, and
 * repeatable upgrades, whose price rises with each purchase. BuyUpgradeWithCells takes the price
 * from the cell balance, while GrantUpgradeForVideo gives the same effect without payment. A level
 * multiplies the production per cell of its element, and a repeatable upgrade raises a value in
 * GameData up to a cap. Some tests take upgrades from the shipped content; others build one with
 * fixed numbers through Repeatable.
 */
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Tests.Economy;

public class UpgradeTests
{
    [Fact]
    public void AChainOffersItsLevelsInTurnAndEachMultipliesProductionPerCell()
    {
        using var test = new TestGame();
        var chain = test.State.upgradeDatabase.GetChain(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT);
        float boost = test.FirstElement.data.cellsBoostPerUpgrade;
        float expected = boost;

        foreach (var level in chain.upgradeData)
        {
            Assert.Same(level, chain.GetNextUpgrade());
            test.SetCells(level.cost.Value);
            Assert.True(test.Game.BuyUpgradeWithCells(level));
            // Levels multiply instead of adding up: two levels of 0.5 would give 1.5 × 1.5 = 2.25
            // times the starting boost.
            expected *= 1f + level.upgradeValue;
            Assert.False(test.Game.BuyUpgradeWithCells(level));
        }

        Assert.True(chain.IsAllCompleted());
        Assert.Null(chain.GetNextUpgrade());
        Assert.Equal(expected, test.FirstElement.data.cellsBoostPerUpgrade, 3);
        test.Restart();
        Assert.True(test.State.upgradeDatabase.GetChain(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT).IsAllCompleted());
        // The same value after the restart shows that the stored boost comes back without the
        // bought levels being applied to it a second time.
        Assert.Equal(expected, test.FirstElement.data.cellsBoostPerUpgrade, 3);
    }

    [Fact]
    public void AVideoGrantsALevelOnceWithoutMarkingItBought()
    {
        using var test = new TestGame();
        // Takes the last level while the earlier ones are still unbought, so a video grant does
        // not depend on the order of the chain.
        var level = test.State.upgradeDatabase.GetChain(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT).upgradeData[^1];
        float boost = test.FirstElement.data.cellsBoostPerUpgrade;

        Assert.True(test.Game.GrantUpgradeForVideo(level));
        Assert.False(test.Game.GrantUpgradeForVideo(level));

        // Buying and watching set separate flags, and a second video is refused because of its own
        // flag, not the bought one.
        Assert.False(level.isUsed);
        Assert.True(level.isUsedUsingAd);
        Assert.Equal(boost * (1f + level.upgradeValue), test.FirstElement.data.cellsBoostPerUpgrade, 3);
    }

    [Fact]
    public void ARepeatablePriceRisesWithEachPurchaseAndSurvivesARestart()
    {
        using var test = new TestGame();
        var upgrade = Repeatable(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME, price: 1000f, increment: 0.15f);
        // This upgrade is built by hand and never loaded, so its price is worked out here before
        // the first purchase.
        upgrade.CalculateCost();

        test.SetCells(1000m);
        Assert.True(test.Game.BuyUpgradeWithCells(upgrade));
        Assert.Equal(1150m, upgrade.cost.Value);
        Assert.True(test.Game.GrantUpgradeForVideo(upgrade));
        // Each purchase multiplies the price by 1.15, paid or not: 1000, then 1150, then 1322.5.
        // The video takes no cells, so the balance stays at zero.
        Assert.Equal(1322.5m, upgrade.cost.Value);
        Assert.Equal(0m, test.State.totalUserCells.Value);

        // A second object of the same type reads the same stored price, while its initial cost
        // remains the authored 1000.
        var reloaded = Repeatable(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME, price: 1000f, increment: 0.15f);
        reloaded.LoadData();
        Assert.Equal(1322.5m, reloaded.cost.Value);
        Assert.Equal(1000m, reloaded.initialCost.Value);
    }

    [Fact]
    public void BuyingARepeatableUpgradeLeavesTheFirstResearchLevelAlone()
    {
        using var test = new TestGame();
        var firstLevel = test.State.upgradeDatabase.GetChain(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT).upgradeData[0];
        test.SetCells(firstLevel.cost.Value);
        Assert.True(test.Game.BuyUpgradeWithCells(firstLevel));
        var tap = test.State.upgradeDatabase.repeatableUpgradeData.Get(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        test.SetCells(tap.cost.Value);

        Assert.True(test.Game.BuyUpgradeWithCells(tap));

        // Reads the stored flag and not the object in memory, because saving the repeatable
        // upgrade must not write over the key of research level 0.
        Assert.True(DataManager.GetBool(DataKeys.UpgradeIsUsed(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT, 0)));
    }

    /// <summary>
    /// The caps are functions so that they are read when the test compares them. The rows may be
    /// built before TestGame restores Constants, and a plain value could then be out of date.
    /// </summary>
    public static TheoryData<RepeatableUpgradeTypes, Func<GameData, float>, Func<float>> Caps => new()
    {
        { RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME, data => data.maxOfflineAllowedTimeInSecond, () => Constants.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT },
        { RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION, data => data.maxOfflineEnergyUserCanGet, () => Constants.DEFAULT_MAX_OFFLINE_UNIT_PERCENT_USER_CAN_GET_LIMIT },
        { RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP, data => data.cellProductionOnTapOnHuman, () => Constants.DEFAULT_MAX_UNIT_ON_TAP_USER_CAN_GET_LIMIT },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void RepeatableEffectsStopAtTheirCaps(RepeatableUpgradeTypes type, Func<GameData, float> value, Func<float> cap)
    {
        using var test = new TestGame();
        // No price increment is needed, since video grants cost nothing. The larger step of 3 set
        // below carries all three values to their caps within 40 purchases.
        var upgrade = Repeatable(type, price: 1f, increment: 0f);
        upgrade.upgradeValue = 3f;

        for (int purchase = 0; purchase < 40; purchase++)
        {
            test.Game.GrantUpgradeForVideo(upgrade);
        }

        Assert.Equal(cap(), value(test.State.gameData));
    }

    [Fact]
    public void TheTapUpgradeStepFollowsTheSparkPlugAndTheTapValue()
    {
        using var test = new TestGame();
        var tap = test.State.upgradeDatabase.repeatableUpgradeData.Get(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        var data = test.State.gameData;
        var steps = new List<(float tapValue, bool single)>();

        for (int purchase = 0; purchase < 4; purchase++)
        {
            // Records the values before each purchase, so the effect of the fourth is checked
            // separately: 800 plus 150 % is 2000.
            steps.Add((data.cellProductionOnTapOnHuman, data.isSingleSparkPlug));
            test.Game.GrantUpgradeForVideo(tap);
        }

        // Doubling while the spark plug is single, +150 % once it turns double from the third purchase on.
        Assert.Equal([(100f, true), (200f, true), (400f, true), (800f, false)], steps);
        Assert.Equal(2000f, data.cellProductionOnTapOnHuman);
        data.cellProductionOnTapOnHuman = 2e7f;
        // At a tap value of 20 million the step has shrunk to +50 %, so it depends on the value
        // reached as well as on the spark plug.
        Assert.Equal(0.5f, test.Game.RefreshTapUpgradeValue(tap));
    }

    /// <summary>
    /// The step of 0.25 is only a starting value, which a test can overwrite on the returned
    /// object.
    /// </summary>
    private static RepeatableUpgradeData Repeatable(RepeatableUpgradeTypes type, float price, float increment) =>
        new(new RepeatableUpgradeDefinition(type, new UpgradeDefinition("more", 0.25f, CurrancyDigits.ONE, price, "icon"), increment));
}
