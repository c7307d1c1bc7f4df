/*
 * Tests the max step, where one press buys as many cells as the balance can pay for while the
 * price rises with each fill. SingleCellPrices first buys cells one at a time in a game of its
 * own; the sums of those prices are what a max press must charge. A press is set up in order:
 * choose the step, set the balance, call RefreshMaxPresses, then read the count and cost from the
 * part and buy.
 */
using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Economy;

public class BuyMaxTests
{
    /// <summary>What the first cells cost when bought one by one: the price of each as the fills raise it.</summary>
    private static decimal[] SingleCellPrices(int count)
    {
        using var test = new TestGame();
        test.Game.cellAddMultiplier = 1;
        test.Game.UpdateCellMultiplier(1);
        var part = test.FirstElement;
        var prices = new decimal[count];
        for (var cell = 0; cell < count; cell++)
        {
            prices[cell] = test.Game.GetPressCost(part).Value;
            // The balance is set to exactly the next price, so each pass pays for one cell and the
            // following price already reflects it.
            test.SetCells(prices[cell]);
            Assert.Equal(1, test.Game.BuyCells(part));
        }

        return prices;
    }

    [Theory]
    [InlineData(0, 3)] // exactly the price of three cells
    [InlineData(-0.01, 2)] // just below it
    [InlineData(0.01, 3)] // just above it, far from a fourth cell
    public void A_max_press_fills_as_many_cells_as_the_balance_pays_for_at_their_rising_prices(double offset, int expectedCells)
    {
        // Four prices are needed for three cells: the last is the price of the next cell, checked
        // after the restart.
        var prices = SingleCellPrices(4);
        var threeCells = prices[0] + prices[1] + prices[2];
        using var test = new TestGame();
        var part = test.FirstElement;
        test.Game.cellAddMultiplier = Constants.BuyMaxStep;
        // The offset is a double because attributes can't hold decimals; the cast to decimal gives
        // exactly 0.01 or -0.01.
        test.SetCells(threeCells + (decimal)offset);
        test.Game.RefreshMaxPresses();

        Assert.Equal(expectedCells, part.cellAddMultiplier);
        Assert.Equal(prices.Take(expectedCells).Sum(), test.Game.GetPressCost(part).Value);
        Assert.Equal(expectedCells, test.Game.BuyCells(part));
        // The rest stays with the player: at offset -0.01 two cells are bought and the third price
        // less 0.01 remains.
        Assert.Equal(threeCells + (decimal)offset - prices.Take(expectedCells).Sum(), test.State.totalUserCells.Value);

        test.Restart();
        Assert.Equal(expectedCells, test.FirstElement.data.currentTotalActiveCells);
        Assert.Equal(prices[expectedCells], GameManager.GetPressCost(test.FirstElement, 1).Value);
    }

    [Fact]
    public void A_max_press_the_balance_cannot_pay_changes_nothing_and_shows_the_next_cells_price()
    {
        var prices = SingleCellPrices(1);
        using var test = new TestGame();
        var part = test.FirstElement;
        test.Game.cellAddMultiplier = Constants.BuyMaxStep;
        test.SetCells(prices[0] - 0.01m);
        test.Game.RefreshMaxPresses();

        // The count stays at 1, not 0, so the cost shown is that of the next cell although it
        // can't be paid.
        Assert.Equal((1, prices[0]), (part.cellAddMultiplier, test.Game.GetPressCost(part).Value));
        Assert.Equal(0, test.Game.BuyCells(part));
        Assert.Equal(0, part.data.currentTotalActiveCells);
    }

    [Fact]
    public void The_max_step_follows_x100_and_old_saves_keep_their_step()
    {
        using var test = new TestGame();
        DataManager.SetInt(DataKeys.UserCellAddMultIndex, 2); // a save from before the max step: x100
        test.Restart();
        Assert.Equal(100, test.Game.cellAddMultiplier);

        // The step after x100 is max, and the one after max wraps round to 1. The restart in
        // between shows that the max step is saved.
        Assert.Equal(Constants.BuyMaxStep, test.Game.CycleCellMultiplier());
        Assert.True(test.Game.IsBuyingMax);
        test.Restart();
        Assert.True(test.Game.IsBuyingMax);
        Assert.Equal(1, test.Game.CycleCellMultiplier());

        DataManager.SetInt(DataKeys.UserCellAddMultIndex, 9); // no such step
        test.Restart();
        // An index outside the list of steps falls back to a step of 1.
        Assert.Equal(1, test.Game.cellAddMultiplier);
    }
}
