/*
 * Plays the bottom bar as a user would, from choosing a character to buying it, and checks the
 * offer, the panels, the portraits and the saved progress. The constructor builds the bar on a
 * gameplay fixture with one panel and one model for each character slot, then listens to the bar's
 * events. A typical test sets prices and balance, clicks a character's button, lets game time pass
 * and clicks the offer. Prices and the video settings are static, so tests running at the same
 * time would change each other's values.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Gameplay.Research;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.BottomBar;

public sealed class BottomBarTests : IDisposable
{
    /// <summary>
    /// Index of the second character in the buttons, panels, models and price tables, which count
    /// from 0.
    /// </summary>
    private const int Second = 1;
    private readonly GameplayFixture _screen = new();
    private readonly RectTransform[] _panels;
    private readonly Transform[] _models;
    /// <summary>
    /// Shared with the bar through its builder, so the tests can check that a button shows the very
    /// same sprite object.
    /// </summary>
    private readonly CharacterPortraits _portraits = CharacterPortraits.For(new HeadlessRenderer(new FontLibrary([])));
    private readonly BottomBarView _bar;
    private readonly List<ScrollPanelType> _switches = [];
    private int _ratingPrompts;

    public BottomBarTests()
    {
        _panels = Enumerable.Range(0, GameData.CharacterSlots).Select(index => _screen.Area("Panel" + index)).ToArray();
        _models = Enumerable.Range(0, GameData.CharacterSlots).Select(index => new GameObject("Model" + index).transform).ToArray();
        var research = ResearchPanelBuilder.Setup(_screen.Area("Research"), null, null);
        // The bar sits on the bottom edge of the canvas: 1736 + 184 = 1920.
        var bar = Ui.Element(_screen.canvas, "Bar").At(0f, 1736f, 1080f, 184f);
        _bar = BottomBarBuilder.Setup(new BottomBarBuilder.Parts(bar, _screen.Area("Stage"), _screen.Area("Screens"), _panels, research, _models, null, null, portraits: _portraits));
        // The handlers are attached after Setup, so panel switches made while the bar is built are
        // not in the list.
        _bar.PanelSwitched += _switches.Add;
        _bar.RatingPromptDue += () => _ratingPrompts++;
        _screen.host.Step();
    }

    public void Dispose() => _screen.Dispose();

    private UnlockVehicleView offer => _bar.unlockVehicleView;

    /// <summary>
    /// Writes to the static price tables. The tests call it before clicking the character's button,
    /// so that the offer opens with these prices. A diamond price of zero or less means that there
    /// is no diamond offer.
    /// </summary>
    private void SetPrices(long cells, int diamonds)
    {
        Constants.UNLOCK_CHARACTER_COST[Second] = cells;
        Constants.UNLOCK_CHARACTER_GEMS_COST[Second] = diamonds;
    }

    /// <summary>
    /// The balance equals the price, so the purchase must be allowed at equality and leave
    /// 1,000,000 - 1,000,000 = 0.
    /// </summary>
    [Fact]
    public void Unlocking_with_exactly_the_cell_price_leaves_zero_selects_the_character_and_survives_a_restart()
    {
        SetPrices(1_000_000, -1);
        _screen.test.SetCells(1_000_000m);

        _screen.Click(_bar.BottomScrollButtons[Second]);
        Assert.True(offer.characterUnlockedPanel!.gameObject.activeInHierarchy);
        Assert.True(_bar.lockedCharacterSilhouette.gameObject.activeSelf);
        // A locked character can be chosen to see its offer, but it has no model on stage until it
        // is bought.
        Assert.Null(_bar.currentCar);
        // The offer gets a whole CheckPeriod of game time before its button is clicked.
        _screen.host.RunFor(UnlockVehicleView.CheckPeriod);
        _screen.Click(offer.characterUnlockButton!);
        _screen.host.RunFor(1f);

        Assert.Equal(0m, _screen.test.State.totalUserCells.Value);
        Assert.Equal(1, DataManager.GetInt(DataKeys.PrestigeStatus));
        Assert.Equal(ScrollPanelType.Character02_Panel, _bar.currentCharacter);
        Assert.Same(_models[Second], _bar.currentCar);
        Assert.True(_panels[Second].gameObject.activeSelf);
        Assert.True(offer.UnlockPopup!.activeInHierarchy);
        Assert.Equal(Constants.charactersType[Second], _screen.test.State.gameData.currentSelectedVehicle);
        // The prompt must wait: it has not come one second after the purchase, and once
        // RatingPromptDelay more has passed it has come exactly once.
        Assert.Equal(0, _ratingPrompts);
        _screen.host.RunFor(BottomBarView.RatingPromptDelay);
        Assert.Equal(1, _ratingPrompts);
        // After the restart, the unlock has to come from what was saved.
        _screen.test.Restart();
        Assert.True(_screen.test.State.gameData.IsCharacterUnlocked(Second));
    }

    /// <summary>
    /// The watched count is set equal to the required one, so reaching the number is enough. No
    /// unlock button is clicked: choosing the character does it.
    /// </summary>
    [Fact]
    public void In_the_video_mode_enough_watched_videos_unlock_the_character_as_soon_as_it_is_chosen()
    {
        SetPrices(1_000_000, -1);
        _screen.test.SetCells(1_000_000m);
        Constants.UNLOCK_CHARACTER_THROUGH_RV = true;
        Constants.RV_COUNT_FOR_CHARACTER_UNLOCK = Constants.UNLOCT_CHARACTER_RV_COST[Second];

        _screen.Click(_bar.BottomScrollButtons[Second]);
        _screen.host.RunFor(1f);

        Assert.True(_screen.test.State.gameData.IsCharacterUnlocked(Second));
        Assert.Equal(ScrollPanelType.Character02_Panel, _bar.currentCharacter);
        Assert.True(offer.UnlockPopup.activeInHierarchy);
    }

    /// <summary>
    /// TryClose reports whether it closed the screen. While the character is still on offer it
    /// returns false and the screen stays; one second after the purchase it returns true and the
    /// screen goes.
    /// </summary>
    [Fact]
    public void Esc_closes_the_celebration_only_once_it_can_be_tapped_away()
    {
        SetPrices(1_000_000, -1);
        _screen.test.SetCells(1_000_000m);
        _screen.Click(_bar.BottomScrollButtons[Second]);
        _screen.host.RunFor(UnlockVehicleView.CheckPeriod);
        Assert.False(offer.TryClose());
        Assert.True(offer.IsScreenActive());

        _screen.Click(offer.characterUnlockButton!);
        _screen.host.RunFor(1f);
        Assert.True(offer.TryClose());
        Assert.False(offer.IsScreenActive());
    }

    [Fact]
    public void Each_button_shows_its_own_portrait_a_locked_one_its_silhouette_and_the_celebration_the_new_face()
    {
        var portraits = _portraits;
        Assert.Same(portraits.Get(0, locked: false), _bar.characterPortraitImages[0].sprite);
        Assert.Same(portraits.Get(Second, locked: true), _bar.characterPortraitImages[Second].sprite);
        // As many different sprites as slots means that no two buttons share a portrait.
        Assert.Equal(GameData.CharacterSlots, _bar.characterPortraitImages.Select(image => image.sprite).Distinct().Count());

        SetPrices(1_000_000, -1);
        _screen.test.SetCells(1_000_000m);
        _screen.Click(_bar.BottomScrollButtons[Second]);
        _screen.host.RunFor(UnlockVehicleView.CheckPeriod);
        _screen.Click(offer.characterUnlockButton!);
        _screen.host.RunFor(1f);

        // The unlock must replace the silhouette on the bar's button as well as show the face in
        // the celebration, both with the same sprite object.
        Assert.Same(portraits.Get(Second, locked: false), _bar.characterPortraitImages[Second].sprite);
        Assert.Same(portraits.Get(Second, locked: false), offer.vehiclePortrait!.sprite);
        _screen.Click(offer.closeButton!);
        Assert.False(offer.IsScreenActive());
    }

    /// <summary>
    /// With a balance of 40, the price of 40 is just affordable, so the button is shown and can be
    /// pressed. Prices of -1 and 0 both hide it, so zero does not mean free here, unlike the price
    /// in cells.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(40, true)]
    public void The_diamond_button_is_offered_only_for_a_positive_diamond_price(int diamonds, bool offered)
    {
        SetPrices(1_000_000, diamonds);
        _screen.test.State.gameData.userDiamonds = 40;

        _screen.Click(_bar.BottomScrollButtons[Second]);

        Assert.Equal(offered, offer.characterUnlockGemButton!.gameObject.activeInHierarchy);
        Assert.Equal(offered, offer.characterUnlockGemButton.interactable);
        Assert.False(offer.characterUnlockButton!.interactable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1_000_000)]
    public void The_cell_button_reads_the_price_or_free_when_the_character_costs_nothing(long cells)
    {
        SetPrices(cells, -1);

        _screen.Click(_bar.BottomScrollButtons[Second]);

        // The expected text comes from the same language table and currency formatter as the
        // game's, so the test does not depend on how they word or format it.
        var shown = cells == 0 ? LanguageController.GetText("FreeCaps") : CurrancyConvertor.ToCurrencyFormat(cells);
        Assert.Equal(shown, offer.characterUnlockPrice.text);
    }

    /// <summary>
    /// The cases sit on both sides of the limit: 999,999 is one cell short and shows no mark, while
    /// 1,000,000 shows it unless the character is the one chosen.
    /// </summary>
    [Theory]
    [InlineData(999_999, false, false)]
    [InlineData(1_000_000, false, true)]
    [InlineData(1_000_000, true, false)]
    public void An_affordable_locked_character_not_selected_shows_its_exclamation_mark(long cells, bool selected, bool marked)
    {
        SetPrices(1_000_000, -1);
        _screen.test.SetCells(cells);

        // Clicking the updates button selects another panel, so the second character counts as not
        // selected.
        _screen.Click(selected ? _bar.BottomScrollButtons[Second] : _bar.updatesScrollButton);

        Assert.Equal(marked, _bar.BottomScrollExclamations[Second].gameObject.activeSelf);
    }

    [Fact]
    public void Switching_slides_the_panel_in_and_the_model_on_stage_only_when_it_changes()
    {
        // Lets the opening slide finish, with a little to spare, so that the model stands at its
        // resting place before anything is switched.
        _screen.host.RunFor(BottomBarView.SlideTime + 0.1f);
        Assert.Equal(0f, _models[0].localPosition.X, 3);

        _screen.Click(_bar.updatesScrollButton);
        Assert.True(_bar.researchPanel.gameObject.activeSelf);
        Assert.False(_panels[0].gameObject.activeSelf);
        Assert.Equal(ScrollPanelType.Upgrades_Panel, _switches[^1]);

        _screen.Click(_bar.BottomScrollButtons[0]);
        // Straight after the click the panel is still to the right of its place, and SlideTime
        // later it must have arrived at 0.
        Assert.True(_panels[0].anchoredPosition.X > 0f);
        _screen.host.RunFor(BottomBarView.SlideTime);

        Assert.Equal(0f, _panels[0].anchoredPosition.X, 3);
        Assert.Equal(0f, _models[0].localPosition.X, 3);
        Assert.False(_bar.researchPanel.gameObject.activeSelf);
        Assert.Equal(ScrollPanelType.Character01_Panel, _switches[^1]);
    }
}
