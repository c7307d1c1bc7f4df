/*
 * Checks the rules of play through GameManager on the shipped content: presses, unlocking,
 * pausing, the production factor, the largest amounts and character purchases. Each test owns a
 * TestGame, sets the state it needs directly and then calls the game as the running program would.
 * Restart loads a new game from the store, so only saved values come back. Parts fetched before a
 * restart belong to the old game and have to be looked up again afterwards.
 */
using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Economy;

public class GameRulesTests
{
    private const ModelType Owin = ModelType.Character01_Panel;

    [Theory]
    [InlineData(0, true)]
    [InlineData(50, true)]
    [InlineData(-0.01, false)]
    public void APressNeedsTheFullPriceAndAnExactBalanceBuys(double spare, bool bought)
    {
        using var test = new TestGame();
        var part = test.FirstElement;
        // A new game starts with a multiplier of 10, so both the game's field and the parts' own
        // multipliers are brought down to one cell per press before the price is read.
        test.Game.cellAddMultiplier = 1;
        test.Game.UpdateCellMultiplier(1);
        decimal price = test.Game.GetPressCost(part).Value;
        test.SetCells(price + (decimal)spare);

        int added = test.Game.BuyCells(part);

        Assert.Equal(bought ? 1 : 0, added);
        // A purchase leaves only the spare amount. A refusal leaves the balance as it was, for
        // example the price minus 0.01.
        Assert.Equal((decimal)spare + (bought ? 0m : price), test.State.totalUserCells.Value);
        Assert.Equal(bought ? 1 : 0, test.FirstElement.data.currentTotalActiveCells);
    }

    [Fact]
    public void APressNeverAddsMoreCellsThanAreLeftAndChargesOnlyThose()
    {
        using var test = new TestGame();
        var part = test.FirstElement;
        // With three cells left, a requested press of 10 is cut to 3. The part holds its own cut
        // multiplier, while the game keeps the 10.
        part.data.currentTotalActiveCells = (int)part.data.cellmaxLimit - 3;
        test.Game.cellAddMultiplier = 10;
        test.Game.UpdateCellMultiplier(10);
        decimal cellPrice = part.data.GetCurrentCost().Value;
        // All cells of one press cost the price in force before it, so three times the current
        // cell price pays for the press exactly and leaves zero.
        test.SetCells(cellPrice * 3);

        Assert.Equal(3, part.cellAddMultiplier);
        Assert.Equal(3, test.Game.BuyCells(part));

        Assert.Equal(0m, test.State.totalUserCells.Value);
        Assert.Equal(ElementStatus.Completed, part.data.elementStatus);
        Assert.Equal(0, test.Game.BuyCells(part));
    }

    [Fact]
    public void ALockedElementCannotBeFilled()
    {
        using var test = new TestGame();
        var locked = test.Part(Owin, ElementType.MEDICATE_FACE);
        // The large balance leaves the locked status, not the price, to decide the refusal.
        test.SetCells(1e20m);

        Assert.Equal(ElementStatus.Locked, locked.data.elementStatus);
        Assert.Equal(0, test.Game.BuyCells(locked));
        Assert.Equal(1e20m, test.State.totalUserCells.Value);
    }

    [Fact]
    public void AnElementOpensOnTheExactRequiredCount()
    {
        using var test = new TestGame();
        var next = test.Part(Owin, ElementType.MEDICATE_FACE);
        // Single also fails the test if the content gives this element no requirement or more than
        // one, because the counts below rest on exactly one.
        long required = next.data.m_requiredElementsToUnlock.Single().requiredValue;
        test.FirstElement.data.currentTotalActiveCells = (int)required - 1;

        Assert.Empty(test.Game.UnlockReadyElements());
        test.FirstElement.data.currentTotalActiveCells = (int)required;

        // The call returns just the parts it opened, so this also shows that no other element
        // opened at the same count.
        Assert.Equal([next], test.Game.UnlockReadyElements());
        Assert.Equal(ElementStatus.Unlocked, next.data.elementStatus);
    }

    [Fact]
    public void FillingEveryElementCompletesTheCharacterAndRaisesProduction()
    {
        using var test = new TestGame();
        decimal before = test.State.cellPerSecond.Value;

        // Complete does nothing to a part that is still locked, and it opens newly ready parts
        // when it ends. The loop therefore relies on BodyPartsOf listing each part after those it
        // requires.
        foreach (var part in test.State.BodyPartsOf(Owin))
        {
            test.Complete(part);
        }

        Assert.All(test.State.BodyPartsOf(Owin), part => Assert.Equal(ElementStatus.Completed, part.data.elementStatus));
        Assert.True(test.State.cellPerSecond.Value > before * 1000);
        test.Restart();
        // No save is called in this test, so the full counts after the restart show that buying
        // stores the progress itself.
        Assert.All(test.State.BodyPartsOf(Owin), part => Assert.Equal(part.data.cellmaxLimit, part.data.currentTotalActiveCells));
    }

    [Fact]
    public void StartUpRepairsStatusesThatContradictTheCells()
    {
        using var test = new TestGame();
        // Both statuses are saved against the evidence of the cells: the first element is marked
        // Completed without being full, and the coat Unlocked without its requirements met.
        // Loading has to work the status out again from the counts.
        test.FirstElement.data.elementStatus = ElementStatus.Completed;
        test.FirstElement.data.SaveData();
        var later = test.Part(Owin, ElementType.COAT);
        later.data.elementStatus = ElementStatus.Unlocked;
        later.data.SaveData();

        test.Restart();

        Assert.Equal(ElementStatus.Unlocked, test.FirstElement.data.elementStatus);
        Assert.Equal(ElementStatus.Locked, test.Part(Owin, ElementType.COAT).data.elementStatus);
    }

    [Fact]
    public void RequirementTextsShowMetRequirementsInWhite()
    {
        using var test = new TestGame();
        var coat = test.Part(Owin, ElementType.COAT);
        var requirements = coat.data.m_requiredElementsToUnlock;
        // Only the first of the coat's requirements is met, so one text has both a coloured and a
        // plain entry. The exact comparison below also fixes their number at two.
        test.Part(Owin, requirements[0].elementType).data.currentTotalActiveCells = (int)requirements[0].requiredValue;

        string text = test.Game.GenerateRequiredText(coat);

        string first = $"<color=#FFFFFF>{requirements[0].requiredValue} ET_0_{(int)requirements[0].elementType}</color>";
        string second = $"{requirements[1].requiredValue} ET_0_{(int)requirements[1].elementType}";
        Assert.Equal($"UnlocksAt{first} | {second}", text);
        // This element shows one fixed text in place of a list of counts.
        Assert.Equal("UnlocksAtAllMax", test.Game.GenerateRequiredText(test.Part(ModelType.Character05_Panel, ElementType.PAINT)));
    }

    [Fact]
    public void TheOfflineScreenWaitsForTheFirstCellAndTheMinimumAbsence()
    {
        using var test = new TestGame();
        int offered = 0;
        test.Game.OfflineEarningsDue += () => offered++;
        // No cell is filled yet, so even an hour away must not raise the event.
        test.Game.OnApplicationPause(true);
        test.Clock.Advance(TimeSpan.FromHours(1));

        test.Game.OnApplicationPause(false);
        Assert.Equal(0, offered);

        test.FirstElement.data.currentTotalActiveCells = 1;
        test.Game.OnApplicationPause(true);
        test.Clock.Advance(TimeSpan.FromSeconds(Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND - 1));
        test.Game.OnApplicationPause(false);
        Assert.Equal(0, offered);

        // The game is not paused again here. The early return leaves the stored moment of leaving
        // alone, so this extra second brings the absence to exactly the minimum, which is enough.
        test.Clock.Advance(TimeSpan.FromSeconds(1));
        test.Game.OnApplicationPause(false);
        Assert.Equal(1, offered);
    }

    [Fact]
    public void PausingSavesTheTotalsTheRecordAndTheMomentOfLeaving()
    {
        using var test = new TestGame();
        test.SetCells(987.5m);
        test.State.gameData.userDiamonds = 42;

        // Pausing is the only save in this test, so all three stored values must come from it. The
        // manual clock stands still, which lets the moment of leaving be compared exactly.
        test.Game.OnApplicationPause(true);

        Assert.Equal(987.5m, DataManager.GetDecimal(DataKeys.UserTotalCell));
        Assert.Equal(test.Clock.Now, DataManager.GetDate(DataKeys.OfflineGameTime, DateTime.MinValue));
        Assert.Contains("\"userDiamonds\":42", DataManager.GetString(DataKeys.GameData));
    }

    /// <summary>
    /// A previous prestige of 0 counts as 1. The boost adds 1 instead of doubling, so 1.5 becomes
    /// 2.5 and not 3. A VIP value of 2 then doubles the result: 1 plus 1 is 2, which becomes 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(1.5f, 0f, 1f, 1.5f)]
    [InlineData(1.5f, 10f, 1f, 2.5f)]
    [InlineData(1f, 10f, 2f, 4f)]
    public void TheProductionFactorJoinsPrestigeBoostAndVipPack(float previousPrestige, float boostSeconds, int vip, float expected)
    {
        using var test = new TestGame();
        test.State.prestigeData.previousPrestigeValue = previousPrestige;
        test.State.gameData.timerFor2xValue = boostSeconds;
        test.State.gameData.vipPackSpeed = vip;

        Assert.Equal(expected, test.Game.UpdateProductionFactor(0.5f));
    }

    [Fact]
    public void TheFrameInWhichTheBoostRunsOutStillCountsAsBoosted()
    {
        using var test = new TestGame();
        // Only 0.1 seconds are left for a frame of 0.5. The first call still returns 2, and the
        // timer stops at 0 instead of going to -0.4, so the second call returns 1.
        test.State.gameData.timerFor2xValue = 0.1f;

        Assert.Equal(2f, test.Game.UpdateProductionFactor(0.5f));
        Assert.Equal(1f, test.Game.UpdateProductionFactor(0.5f));
        Assert.Equal(0f, test.State.gameData.timerFor2xValue);
    }

    [Fact]
    public void EarningsTapsAndPayoutsHoldAtTheLargestAmountAndKeepTheTotalsTogether()
    {
        using var test = new TestGame();
        // The two totals start at different distances from the maximum, 10 and 5, so each has to
        // be limited on its own.
        test.State.totalUserCells = new Coin(decimal.MaxValue - 10m);
        test.State.lifetimeUserCells = new Coin(decimal.MaxValue - 5m);
        // This tap value is far above the decimal range of about 7.9e28, and a direct conversion
        // from float to decimal would throw an OverflowException.
        test.State.gameData.cellProductionOnTapOnHuman = 3e38f;
        test.State.cellPerSecond = new Coin(decimal.MaxValue);

        test.Game.TapSparkPlug();
        test.Game.UpdateProductionFactor(1f);
        test.Game.PayOutOneSecond();
        test.Game.Earn(new Coin(decimal.MaxValue));

        Assert.Equal(decimal.MaxValue, test.State.totalUserCells.Value);
        Assert.Equal(decimal.MaxValue, test.State.lifetimeUserCells.Value);
    }

    [Fact]
    public void ProductionFromEveryFilledCellHoldsAtTheLargestAmount()
    {
        using var test = new TestGame();
        test.FirstElement.data.currentTotalActiveCells = 2;
        // Two cells at the largest float already exceed what a float can hold, and even one
        // exceeds the decimal range. The result has to be limited before or during conversion, not
        // afterwards.
        test.FirstElement.data.cellsBoostPerUpgrade = float.MaxValue;

        test.Game.CalCulateCellGenerationPerSecond();

        Assert.Equal(decimal.MaxValue, test.State.cellPerSecond.Value);
    }

    [Fact]
    public void ACharacterUnlocksForCellsOrDiamondsOnlyWhenThePlayerCanPay()
    {
        using var test = new TestGame(new GameConfig());
        // Characters are counted from zero and the first is open from the start, so index 1 is the
        // first one that can be bought.
        long price = Constants.UNLOCK_CHARACTER_COST[1];
        test.SetCells(price - 1);

        Assert.False(test.Game.UnlockCharacter(1, isPremium: false));
        test.SetCells(price);
        Assert.True(test.Game.UnlockCharacter(1, isPremium: false));

        Assert.Equal(0m, test.State.totalUserCells.Value);
        Assert.Equal(1, DataManager.GetInt(DataKeys.PrestigeStatus));
        Assert.False(test.Game.UnlockCharacter(1, isPremium: false));
        // The premium way pays from the diamonds alone; the cell balance is already zero at this
        // point.
        test.State.gameData.userDiamonds = Constants.UNLOCK_CHARACTER_GEMS_COST[2];
        Assert.True(test.Game.UnlockCharacter(2, isPremium: true));
        Assert.Equal(0, test.State.gameData.userDiamonds);
        Assert.False(test.Game.UnlockCharacter(3, isPremium: true)); // no diamond price set
    }

    [Fact]
    public void ThePlayersMultiplierCyclesAndIsRemembered()
    {
        using var test = new TestGame();

        Assert.Equal(10, test.Game.cellAddMultiplier);
        Assert.Equal(100, test.Game.CycleCellMultiplier());
        Assert.Equal(Constants.BuyMaxStep, test.Game.CycleCellMultiplier());
        // After the largest step the cycle wraps round to 1. Each step is stored at once, which is
        // why the restart below finds the 1 without any explicit save.
        Assert.Equal(1, test.Game.CycleCellMultiplier());

        test.Restart();
        Assert.Equal(1, test.Game.cellAddMultiplier);
    }
}
