/*
 * Drives the store by taps and key presses in a ShopSession and checks what reaches the balance,
 * the save, the ads and the analytics. The session's ads stand in for videos and count how many
 * were shown, while its clock is moved by hand to pass the waits. Restart replaces the session but
 * keeps its store and clock, so the tests can tell what is saved from what lives only in the
 * running game. Screens are looked up anew at each use and therefore belong to the current
 * session.
 */
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Rewards;
using Veverovi.Game.Store;
using Veverovi.Game.Tests.Rewards;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Store;

/// <summary>The store in the running game: bundles for diamonds, the video allowance, and packs granted when taken.</summary>
public sealed class StoreViewTests : IDisposable
{
    private static readonly System.Numerics.Vector2 ListMiddle = new(540f, 960f);
    /// <summary>
    /// Not readonly, because Restart puts a new session here; Dispose then closes whichever one is
    /// current.
    /// </summary>
    private ShopSession _shop = new();

    /// <summary>
    /// Each new session needs this call, so Restart repeats it.
    /// </summary>
    public StoreViewTests() => _shop.HoldPayouts();

    public void Dispose() => _shop.Dispose();

    private static StoreView store => UIManager.GetScreen<StoreView>();

    private static TimeTraveledView result => UIManager.GetScreen<TimeTraveledView>();

    private int diamonds => _shop.Data.userDiamonds;

    /// <summary>
    /// The spare is what must be left over. With 0 the balance equals the price, and with 1 a
    /// single diamond has to survive the purchase.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void A_bundle_bought_with_exactly_its_price_charges_once_even_on_a_double_tap_and_its_cells_arrive_on_OK(int bundle, int spare)
    {
        var price = Constants.UNIT_DIAMOND_PRICE[bundle];
        _shop.Data.userDiamonds = price + spare;
        var before = _shop.State.totalUserCells.Value;
        _shop.PressScreenButton(ScreenButton.Store);

        var button = UiQuery.FindActive(_shop.Session.Host, "Button-Bundle-" + bundle)!;
        _shop.Session.Tap(button.transform);
        // The second tap comes before Settle lets the first purchase finish, which is when a
        // double charge could slip in.
        _shop.Session.Tap(button.transform);
        _shop.Settle();
        // The cells are added only after the journey has played and OK is pressed, so the total is
        // compared after both.
        _shop.Session.Host.RunFor(TimeTraveledView.JourneySeconds);
        _shop.Press("Button-Ok");

        // UNITS_VALUE is counted in trillions, so it is converted before being added to the
        // earlier total.
        var cells = CurrancyConvertor.CurrancyFrom(CurrancyDigits.TRILLION, Constants.UNITS_VALUE[bundle]).Value;
        Assert.Equal(spare, diamonds);
        Assert.Equal(before + cells, _shop.State.totalUserCells.Value);
        // One sink event shows that the double tap was booked as a single purchase, even where the
        // balance alone could not tell.
        Assert.Single(_shop.Session.Analytics.events, e => e.name == "Currency_Sinks");
        Assert.False(store.IsScreenActive());
    }

    [Fact]
    public void A_bundle_the_player_cannot_pay_changes_nothing_and_the_pop_up_says_why()
    {
        // One diamond short of the price is the closest balance that must still be refused.
        _shop.Data.userDiamonds = Constants.UNIT_DIAMOND_PRICE[1] - 1;
        var before = _shop.State.totalUserCells;
        _shop.PressScreenButton(ScreenButton.Store);

        _shop.Press("Button-Bundle-1");

        Assert.Equal(Constants.UNIT_DIAMOND_PRICE[1] - 1, diamonds);
        Assert.Equal(before, _shop.State.totalUserCells);
        Assert.True(_shop.Popup.IsScreenActive());
        Assert.Equal(LanguageController.GetText("NotEnoughBucks") + "\n" + LanguageController.GetText("ToUseIt") + ".", _shop.Popup.detailText);
        Assert.False(result.IsScreenActive());
        Assert.True(store.IsScreenActive());
    }

    [Fact]
    public void The_video_button_pays_diamonds_until_the_allowance_is_used_up_which_holds_over_a_restart_and_reopens_after_its_wait()
    {
        var start = diamonds;
        for (var video = 0; video < DailyBonusScript.Allocation; video++)
        {
            WatchForDiamonds();
        }
        Assert.Equal(start + (DailyBonusScript.Allocation * Constants.WATCH_VIDEO_AD_REWARD_DIAMONDS), diamonds);
        Assert.False(store.IsScreenActive());

        // The button's text is renewed once per refresh period, so a period has to pass before the
        // countdown can be read.
        _shop.Session.Host.RunFor(StoreView.RefreshSeconds);
        // The wait counts down in hours, minutes and seconds, just under its whole length.
        Assert.Matches($@"^{DailyBonusScript.WaitLength.TotalHours - 1:00}:59:\d\d$", VideoButtonCounter());

        // One press beyond the allowance: the number of videos shown stays at the allowance and
        // the pop-up gives the reason.
        WatchForDiamonds();
        Assert.Equal(DailyBonusScript.Allocation, _shop.Ads.shown);
        Assert.StartsWith(LanguageController.GetText("StoreAllVideosWatched"), _shop.Popup.detailText);

        Restart();
        // Still one minute before the wait ends, so the restarted game must refuse. The new
        // session counts its videos from zero, hence the expected 0 below.
        _shop.Clock.Advance(DailyBonusScript.WaitLength - TimeSpan.FromMinutes(1));
        WatchForDiamonds();
        Assert.Equal(0, _shop.Ads.shown);

        // Two more minutes put the clock one minute past the end of the wait, where a video pays
        // again and the count starts over at 1.
        _shop.Clock.Advance(TimeSpan.FromMinutes(2));
        var beforeReopen = diamonds;
        WatchForDiamonds();
        Assert.Equal(1, _shop.Ads.shown);
        Assert.Equal(beforeReopen + Constants.WATCH_VIDEO_AD_REWARD_DIAMONDS, diamonds);
        Assert.Equal(1, store.bonus.watched);
        _shop.Session.Host.RunFor(StoreView.RefreshSeconds);
        Assert.Equal("1/" + DailyBonusScript.Allocation, VideoButtonCounter());
    }

    [Fact]
    public void A_wait_written_far_in_the_future_ends_one_wait_from_now()
    {
        DataManager.SetInt(DataKeys.IsDailyBonusPlayed, 1);
        // Forty days is far longer than one wait, as a save written under a wrong clock could
        // hold. The check has to cut it down to WaitLength from now instead of locking the videos
        // for all that time.
        DataManager.SetDate(DataKeys.NextDailyReward, _shop.Clock.Now.AddDays(40));
        var allowance = new DailyBonusScript(_shop.Clock);

        allowance.CheckDateAndTime();

        Assert.False(allowance.IsBonusAvailable);
        // The one second of slack below the full length allows for rounding of the stored time.
        Assert.InRange(allowance.TimeLeft, DailyBonusScript.WaitLength - TimeSpan.FromSeconds(1), DailyBonusScript.WaitLength);
        _shop.Clock.Advance(DailyBonusScript.WaitLength);
        // The availability is read again only after another check, now that exactly one wait has
        // passed.
        allowance.CheckDateAndTime();
        Assert.True(allowance.IsBonusAvailable);
    }

    [Fact]
    public void Without_a_video_the_floater_says_so_and_nothing_is_counted()
    {
        // With no video ready the press must neither pay nor use up one of the allowed videos.
        _shop.Ads.ready = false;
        var start = diamonds;

        _shop.PressScreenButton(ScreenButton.RvForDiamonds);

        Assert.Equal(start, diamonds);
        Assert.True(UIManager.GetScreen<FloaterView>().IsScreenActive());
        Assert.Equal(0, store.bonus.watched);
    }

    /// <summary>
    /// The numbers are the diamonds granted and the resulting RemoveAd value. Pack 1 leaves the ads
    /// on, pack 3 also removes them, and the last row removes them without any diamonds.
    /// </summary>
    [Theory]
    [InlineData("Button-DiamondPack-1", 25, 0)]
    [InlineData("Button-DiamondPack-3", 340, 1)]
    [InlineData("Button-RemoveAds", 0, 1)]
    public void A_pack_is_granted_with_its_contents_when_taken(string pack, int packDiamonds, int adsRemoved)
    {
        var start = diamonds;
        _shop.PressScreenButton(ScreenButton.Store);

        _shop.ScrollToAndPress(pack, ListMiddle);

        Assert.Equal(start + packDiamonds, diamonds);
        Assert.Equal(adsRemoved, DataManager.GetInt(DataKeys.RemoveAd));
        Assert.True(_shop.Popup.IsScreenActive());
        // The offer to remove ads stays in the store only while the ads have not been removed.
        Assert.Equal(adsRemoved == 0, _shop.IsShown("Button-RemoveAds"));
    }

    [Fact]
    public void The_VIP_pack_doubles_speed_for_good_ends_ad_breaks_and_leaves_the_store()
    {
        var start = diamonds;
        _shop.PressScreenButton(ScreenButton.Store);

        _shop.ScrollToAndPress("Button-Vip", ListMiddle);
        Assert.Equal(start + Constants.VIP_DIAMONDS, diamonds);
        Assert.Equal(Constants.VIP_SPEED, _shop.Data.vipPackSpeed);
        Assert.Equal((1, 1), (DataManager.GetInt(DataKeys.VipOffer), DataManager.GetInt(DataKeys.RemoveAd)));

        // A prestige starts the next run from a fresh record.
        _shop.Data.vipPackSpeed = 1;
        // The saved record now holds the plain speed of 1, so after the restart VIP_SPEED can only
        // come back from the VIP purchase kept in the save. The diamonds must not be granted a
        // second time along with it.
        _shop.State.SaveGameData();
        Restart();
        _shop.PressScreenButton(ScreenButton.Store);
        Assert.False(_shop.IsShown("Button-Vip"));
        Assert.Equal(start + Constants.VIP_DIAMONDS, diamonds);
        Assert.Equal(Constants.VIP_SPEED, _shop.Data.vipPackSpeed);
    }

    [Fact]
    public void After_opening_the_store_several_times_one_press_of_the_time_travel_video_asks_for_one_video_and_jumps_once()
    {
        // Three visits before the real one: if each opening added another handler to the button, a
        // single press would show several videos or jump several times.
        for (var visit = 0; visit < 3; visit++)
        {
            _shop.PressScreenButton(ScreenButton.Store);
            _shop.Session.Input.Key(Key.Escape);
            _shop.Settle();
        }
        _shop.PressScreenButton(ScreenButton.Store);
        var before = _shop.State.totalUserCells.Value;

        _shop.Press("Button-TimeTravelVideo");
        _shop.Session.Host.RunFor(TimeTraveledView.JourneySeconds);
        _shop.Press("Button-Ok");

        Assert.Equal(1, _shop.Ads.shown);
        // The free jump is worth the current cells per second times FreeJumpSeconds, added exactly
        // once.
        Assert.Equal(before + (_shop.State.cellPerSecond.Value * TimeTravelView.FreeJumpSeconds), _shop.State.totalUserCells.Value);
    }

    [Fact]
    public void The_diamonds_chip_opens_the_store_and_Esc_closes_it()
    {
        // Single also fails the test if no chip, or more than one, opens the store.
        _shop.Session.Tap(_shop.Session.View.hudChips.Single(chip => chip.opens == ScreenButton.Store).chip);
        _shop.Settle();
        Assert.True(store.IsScreenActive());
        Assert.Contains("Market_Opened", _shop.Session.Analytics.Names);

        _shop.Session.Input.Key(Key.Escape);
        _shop.Settle();

        Assert.False(store.IsScreenActive());
    }

    private string VideoButtonCounter() =>
        _shop.Session.View.sparkPlug!.screenButtons![ScreenButton.RvForDiamonds].transform.Find("Mark-Counter/Text")!.GetComponent<Text>()!.text;

    /// <summary>The video column button, and the pop-up it leads to closed again.</summary>
    private void WatchForDiamonds()
    {
        _shop.PressScreenButton(ScreenButton.RvForDiamonds);
        // A paid video and a refused press can both end in the pop-up, while a missing video shows
        // only the floater, so OK is pressed only if the pop-up is there.
        if (_shop.Popup.IsScreenActive())
        {
            _shop.Press("Button-Ok");
        }
    }

    /// <summary>Quits and starts the game again on the same save and calendar, with a fresh video count.</summary>
    private void Restart()
    {
        // The save comes first so that the new session reads the current state, and the store and
        // clock are taken out before the field is replaced.
        _shop.Store.Save();
        var (store, clock) = (_shop.Store, _shop.Clock);
        _shop.Dispose();
        _shop = new ShopSession(store, clock);
        _shop.HoldPayouts();
    }
}
