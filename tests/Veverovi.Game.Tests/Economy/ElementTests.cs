/*
 * Checks how one element prices its cells, stores its progress and repairs a bad save. Each test
 * builds its element through the Element helper without starting a game, sets fields directly and
 * then calls the method under test. The constructor gives every test start-value Constants and an
 * empty in-memory store. Two elements from the helper share the same store keys, so one can load
 * what the other saved.
 */
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;

using Veverovi.Engine.Tests;

namespace Veverovi.Game.Tests.Economy;

public sealed class ElementTests : IDisposable
{
    public ElementTests()
    {
        Constants.RestoreStartValues();
        DataManager.Use(KeyValueStore.InMemory());
    }

    public void Dispose() => Constants.RestoreStartValues();

    [Theory]
    [InlineData(false, 21)]
    [InlineData(true, 10.5)]
    public void EachFilledCellRaisesThePriceOfTheNext(bool halved, double secondCellPrice)
    {
        // The switch halves the whole price of the next cell: 10 base plus 11 added is 21, or 10.5
        // when halved, while the added cost stays 11 in both cases.
        Constants.RESEARCH_UPGRADES_HALVED = halved;
        var element = Element(cost: 10, baseCostMultiplier: 1f, limit: 10);

        element.currentTotalActiveCells = 1;
        element.CalculateNextCost();

        // (0 + 10 × 1) grows by the straight-line curve's 0.1 at a tenth of the way.
        Assert.Equal(11m, element.currentCostAdded.Value);
        Assert.Equal((decimal)secondCellPrice, element.GetCurrentCost().Value);
    }

    [Fact]
    public void PriceGrowthHoldsAtTheLargestAmount()
    {
        var element = Element(cost: long.MaxValue, baseCostMultiplier: 1e9f, limit: 2);
        // The sum alone already passes the decimal range: 0.9 of the maximum is about 7.1e28, cost
        // times multiplier adds about 0.9e28, and the maximum is about 7.9e28. Plain decimal
        // arithmetic would throw here, so the calculation has to stop at the maximum.
        element.currentCostAdded = new Coin(decimal.MaxValue * 0.9m);
        element.currentTotalActiveCells = 1;

        element.CalculateNextCost();

        Assert.Equal(decimal.MaxValue, element.currentCostAdded.Value);
        Assert.Equal(decimal.MaxValue, element.GetCurrentCost().Value);
    }

    [Fact]
    public void ProgressSurvivesASaveAndLoad()
    {
        // German formatting writes a decimal comma, so the stored text "123.45" shows that saving
        // ignores the current culture.
        using var culture = new CultureScope("de-DE");
        var saved = Element(cost: 10, baseCostMultiplier: 1f, limit: 10);
        saved.currentTotalActiveCells = 4;
        saved.currentCostAdded = new Coin(123.45m);
        saved.elementStatus = ElementStatus.Unlocked;
        saved.cellsBoostPerUpgrade = 7.5f;
        saved.SaveData();

        var loaded = Element(cost: 10, baseCostMultiplier: 1f, limit: 10);
        loaded.LoadData();

        Assert.Equal((4, 123.45m, ElementStatus.Unlocked, 7.5f), (loaded.currentTotalActiveCells, loaded.currentCostAdded.Value, loaded.elementStatus, loaded.cellsBoostPerUpgrade));
        Assert.Equal("123.45", DataManager.GetString("GLASSESCharacter02_Panel-currentCostAdded"));
    }

    [Fact]
    public void AnElementWithoutSavedKeysStartsFromItsAuthoredValues()
    {
        var element = Element(cost: 10, baseCostMultiplier: 1f, limit: 10);
        element.LoadData();

        Assert.Equal((0, 0m, ElementStatus.Locked, 3f), (element.currentTotalActiveCells, element.currentCostAdded.Value, element.elementStatus, element.cellsBoostPerUpgrade));
    }

    [Theory]
    [InlineData(-5, 9, 0, ElementStatus.Locked)]
    [InlineData(50, 1, 10, ElementStatus.Unlocked)]
    public void ImpossibleSavedProgressIsRepaired(int savedCells, int savedStatus, int expectedCells, ElementStatus expectedStatus)
    {
        // Saved cells are forced into 0 to the limit: -5 loads as 0, and 50 loads as 10. A status
        // of 9 falls back to Locked.
        DataManager.SetInt("GLASSESCharacter02_Panel-currentTotalActiveCells", savedCells);
        DataManager.SetInt("GLASSESCharacter02_Panel-elementStatus", savedStatus);
        var element = Element(cost: 10, baseCostMultiplier: 1f, limit: 10);

        element.LoadData();

        Assert.Equal((expectedCells, expectedStatus), (element.currentTotalActiveCells, element.elementStatus));
    }

    [Fact]
    public void ClearingForgetsEveryKey()
    {
        var element = Element(cost: 10, baseCostMultiplier: 1f, limit: 10);
        element.SaveData();

        element.ClearAllData();

        Assert.Empty(DataManager.Store.Keys);
    }

    /// <summary>
    /// The 3 is the starting boost per cell that a load without saved keys must leave in place.
    /// </summary>
    private static ModelPartValidation Element(long cost, float baseCostMultiplier, long limit) =>
        new(ModelType.Character02_Panel, new ElementDefinition(
            ElementType.GLASSES, limit, cost, baseCostMultiplier, 0, 3, "ED_1_3", "glasses", AnimationCurve.Linear, []));
}
