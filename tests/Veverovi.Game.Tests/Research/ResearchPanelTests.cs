/*
 * Plays the research panel on top of a running game and checks what a purchase, a watched video or
 * a restart does to the cards and to the game data behind them. Each test starts with a panel
 * built by BuildPanel and sets cells, ad outcome or game data by hand. It then presses a card's
 * button and compares the production, price or limit with values read before the press. The panel
 * picks up changes on its periodic pass or on an explicit refresh, so one of these has to come
 * between a change and the check. Restart replaces both the game and the panel.
 */
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.Research;
using Veverovi.Game.Tests.Gameplay;

namespace Veverovi.Game.Tests.Research;

public sealed class ResearchPanelTests : IDisposable
{
    private readonly GameplayFixture _screen = new();
    /// <summary>
    /// Counts the calls of the callback handed to the panel; the video test reads it to see whether
    /// the player was told that no video is there.
    /// </summary>
    private int _floaters;
    private UpgradesScrollView _panel = null!;

    public ResearchPanelTests() => BuildPanel();

    public void Dispose() => _screen.Dispose();

    private GameManager game => _screen.test.Game;
    private GameData gameData => _screen.test.State.gameData;
    private BodyPart firstElement => _screen.test.FirstElement;
    private BaseUpgrade firstChain => _screen.test.State.upgradeDatabase.GetChain(ModelType.Character01_Panel, ElementType.HAIR_TRANSPLANT);

    private void BuildPanel()
    {
        _panel = ResearchPanelBuilder.Setup(_screen.Area("Research"), null, () => _floaters++);
        // One step of a whole pass period lets the panel make a pass before a test looks for its
        // rows.
        _screen.host.Step(UpgradesScrollView.PassPeriod);
    }

    /// <summary>
    /// Replaces _panel, so a row fetched before the call belongs to the destroyed panel and has to
    /// be looked up again.
    /// </summary>
    private void Restart()
    {
        Engine.Core.GameObject.Destroy(_panel.gameObject);
        _screen.test.Restart();
        BuildPanel();
    }

    /// <summary>
    /// Gives null when the chain has no card in the list and throws when it has two, so a
    /// duplicated card fails the test as well.
    /// </summary>
    private UpgradeScrollViewElementView? CellRowOf(BaseUpgrade chain) => _panel.listItemViewsForCell.SingleOrDefault(row => row.baseUpgrade == chain);

    private UpgradeScrollViewElementView? VideoRowOf(BaseUpgrade chain) => _panel.listItemViewsForAds.SingleOrDefault(row => row.baseUpgrade == chain);

    /// <summary>
    /// Throws unless exactly one card carries the type, so callers need no null check.
    /// </summary>
    private UpgradeScrollViewElementView RepeatableRow(RepeatableUpgradeTypes type) =>
        _panel.listItemViewsForCell.Single(row => row.upgradeData is RepeatableUpgradeData upgrade && upgrade.repeatableUpgradeTypes == type);

    /// <summary>
    /// Sets the balance to the price of one cell and buys with a multiplier of 1. The step
    /// afterwards lets the panel show the cards that depend on the element having a cell.
    /// </summary>
    private void GiveFirstElementACell()
    {
        _screen.test.SetCells(GameManager.GetPressCost(firstElement, 1).Value);
        game.cellAddMultiplier = 1;
        game.UpdateCellMultiplier(1);
        Assert.Equal(1, game.BuyCells(firstElement));
        _screen.host.Step(UpgradesScrollView.PassPeriod);
    }

    /// <summary>
    /// Replaces the balance with the price the row shows at the time of the call, so earlier cells
    /// are lost and repeated calls buy level after level. The step comes before the click so that
    /// the panel has seen the new balance.
    /// </summary>
    private void BuyWithExactCells(UpgradeScrollViewElementView row)
    {
        _screen.test.SetCells(row.upgradeData.cost.Value);
        _screen.host.Step(UpgradesScrollView.PassPeriod);
        _screen.Click(row.buttonView);
    }

    [Fact]
    public void A_level_bought_with_cells_multiplies_its_elements_production_and_the_card_offers_the_next_level()
    {
        var row = CellRowOf(firstChain)!;
        Assert.False(row.gameObject.activeSelf);
        GiveFirstElementACell();
        Assert.True(row.gameObject.activeSelf);
        // Read after the cell is bought and before the level is, so the comparison below measures
        // the level alone: an upgradeValue of 2 would have to triple this number.
        float boost = firstElement.data.cellsBoostPerUpgrade;
        var first = firstChain.upgradeData[0];

        BuyWithExactCells(row);

        Assert.True(first.isUsed);
        Assert.Equal(0m, _screen.test.State.totalUserCells.Value);
        Assert.Equal(boost * (1f + first.upgradeValue), firstElement.data.cellsBoostPerUpgrade, 4);
        // The same row object moves on to the second level; it is not replaced by a new one.
        Assert.Same(firstChain.upgradeData[1], row.upgradeData);
        Assert.Equal(firstChain.upgradeData[1].cost.ToStringInCurrancy(), row.buttionSmallTextView.text);
        Assert.Equal(0.2f, row.upgradeLevel.fillAmount, 4);
    }

    [Fact]
    public void The_last_level_removes_the_card_and_a_restart_builds_only_the_research_still_open()
    {
        GiveFirstElementACell();
        var row = CellRowOf(firstChain)!;
        // Only the number of levels matters here, because the row itself supplies the next price
        // on each round.
        foreach (var _ in firstChain.upgradeData)
        {
            BuyWithExactCells(row);
        }

        Assert.Null(CellRowOf(firstChain));
        Assert.True(row.isDestroyed);
        Assert.True(firstChain.IsAllCompleted());
        Restart();
        Assert.Null(CellRowOf(firstChain));
        // Buying out the levels closes the cell card only; the chain's video research stays open
        // across the restart.
        Assert.NotNull(VideoRowOf(firstChain));
    }

    [Fact]
    public void A_repeatable_price_grows_with_each_purchase_and_survives_a_restart()
    {
        var row = RepeatableRow(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME);
        var upgrade = (RepeatableUpgradeData)row.upgradeData;
        // Price and limit are taken before the purchase, because both change with it.
        var price = upgrade.cost;
        float limit = gameData.maxOfflineAllowedTimeInSecond;

        BuyWithExactCells(row);

        // With a price of 200 and an increment of 0.5 the next price would be 300. The expected
        // value goes through the Coin multiplication, so the two prices can be compared exactly.
        var raised = Coin.SaturatingMultiply(price, (decimal)(1f + upgrade.upgradeCostValueIncrement));
        Assert.Equal(raised, upgrade.cost);
        Assert.Equal(limit * (1f + upgrade.upgradeValue), gameData.maxOfflineAllowedTimeInSecond, 2);
        // A repeatable upgrade is not used up, so its card stays in the list, unlike that of a
        // finished chain.
        Assert.Same(row, RepeatableRow(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME));
        Restart();
        Assert.Equal(raised.ToStringInCurrancy(), RepeatableRow(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME).buttionSmallTextView.text);
    }

    /// <summary>
    /// The step halves from 1 to 0.5 exactly at ten million per tap: 9,999,999 doubles to
    /// 19,999,998, while 10,000,000 grows to 15,000,000. At 100 per tap the video card gives 1.5,
    /// which makes 250.
    /// </summary>
    [Theory]
    [InlineData(9_999_999f, true, "ProductionBroadCast100", 1f)]
    [InlineData(10_000_000f, true, "ProductionBroadCast50", 0.5f)]
    [InlineData(10_000_000f, false, "ProductionBroadCast50", 0.5f)]
    [InlineData(100f, false, "ProductionBroadCast150", 1.5f)]
    public void The_tap_upgrade_names_and_gives_its_step_by_the_tap_value(float perTap, bool single, string title, float step)
    {
        _screen.ads.ready = true;
        gameData.cellProductionOnTapOnHuman = perTap;
        gameData.isSingleSparkPlug = single;
        // The values above are written straight into the record, so the panel has to be told to
        // redraw before its cards are read.
        _panel.RefreshUpgradeScrollViewUI();
        // isSingleSparkPlug decides which of the two cards is on show, the one paid with cells or
        // the one paid with a video.
        var shown = (single ? _panel.costSparkPlugObject : _panel.adSparkPlugObject)!.GetComponent<UpgradeScrollViewElementView>()!;
        Assert.True(shown.gameObject.activeSelf);
        Assert.Equal(title, shown.titleTextView.text);
        Assert.StartsWith("+" + GameUtility.ToPercentage(step * 100f), shown.upgradePercentageText.text);

        BuyWithExactCells(shown);

        Assert.Equal(perTap * (1f + step), gameData.cellProductionOnTapOnHuman, 0);
    }

    /// <summary>
    /// With no video ready the floater appears and nothing is granted; a video left unwatched
    /// grants nothing and shows no floater; only a ready and watched one grants.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1, 0)]
    [InlineData(true, false, 0, 0)]
    [InlineData(true, true, 0, 1)]
    public void A_video_research_is_granted_once_only_for_a_watched_video(bool ready, bool watched, int floaters, int granted)
    {
        _screen.ads.ready = ready;
        _screen.ads.rewardEarned = watched;
        GiveFirstElementACell();
        float boost = firstElement.data.cellsBoostPerUpgrade;
        var row = VideoRowOf(firstChain)!;
        float authored = firstChain.upgradeData[^1].upgradeValue;

        _screen.Click(row.buttonView);

        Assert.Equal(floaters, _floaters);
        // The video research is marked on the chain's last level, in a flag separate from isUsed.
        Assert.Equal(granted == 1, firstChain.upgradeData[^1].isUsedUsingAd);
        Assert.Equal(granted == 1, row.isDestroyed);
        // granted is 0 or 1, so the boost is expected either unchanged or raised once by the video
        // percentage.
        float expected = boost * (1f + (granted * Constants.UPGRADE_PERCENTAGE_FOR_VIDEO_UPGRADE));
        Assert.Equal(expected, firstElement.data.cellsBoostPerUpgrade, 4);
        // The video pays the constant percentage, and the level's own upgradeValue must come out
        // untouched.
        Assert.Equal(authored, firstChain.upgradeData[^1].upgradeValue);
    }

    [Fact]
    public void The_tap_upgrades_video_twin_raises_the_cell_price_without_taking_cells()
    {
        _screen.ads.ready = true;
        gameData.isSingleSparkPlug = false;
        _panel.RefreshUpgradeScrollViewUI();
        // Both cards work on this one upgrade entry, so a purchase by video also raises the price
        // asked in cells.
        var upgrade = _screen.test.State.upgradeDatabase.repeatableUpgradeData.Get(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        var price = upgrade.cost;
        _screen.test.SetCells(5m);
        Assert.False(_panel.costSparkPlugObject!.activeSelf);

        _screen.Click(_panel.adSparkPlugObject!.GetComponent<UpgradeScrollViewElementView>()!.buttonView);

        Assert.True(upgrade.cost.Value > price.Value);
        Assert.Equal(5m, _screen.test.State.totalUserCells.Value);
    }

    [Fact]
    public void An_offline_time_past_its_cap_is_set_back_to_it_and_the_card_shows_the_maxed_mark()
    {
        // 40,000 seconds are 11:06:40, past the 08:00:00 (28,800 seconds) the card shows at its
        // cap. The refresh itself writes the capped value back into the game data.
        gameData.maxOfflineAllowedTimeInSecond = 40_000f;
        _panel.RefreshUpgradeScrollViewUI();
        var row = RepeatableRow(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME);

        Assert.Equal(Constants.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT, gameData.maxOfflineAllowedTimeInSecond);
        Assert.True(row.upgradeMaxedButton.activeSelf);
        Assert.False(row.buttonView.gameObject.activeSelf);
        Assert.EndsWith("08:00:00", row.descriptionTextView.text);
    }
}
