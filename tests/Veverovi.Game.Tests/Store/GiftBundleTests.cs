/*
 * Walks the gift button through its display windows and the purchase of both bundles behind it.
 * SideScreenPlay runs the game on a manual clock; tests move that clock by hours, then run the
 * host long enough for the bundle view to look at the time again. Windows last 3 hours and the
 * wait is 24. The button needs the second character, which a helper unlocks by saving and
 * restarting on the same store and clock.
 */
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Store;
using Veverovi.Game.Tests.Rewards;

namespace Veverovi.Game.Tests.Store;

/// <summary>The gift button's display windows and the two bundles behind it.</summary>
public sealed class GiftBundleTests : IDisposable
{
    private readonly KeyValueStore _store = new(new MemoryStorageFile());
    /// <summary>
    /// Replaced on restart, while the store above lives on and carries the save across.
    /// </summary>
    private SideScreenPlay _play;

    public GiftBundleTests()
    {
        _play = new SideScreenPlay(_store);
        (Constants.GIFT_BUNDLE_DISPLAY_HOURS, Constants.GIFT_BUNDLE_WAIT_HOURS) = (3, 24);
    }

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Looked up on each use, because a restart brings new screens.
    /// </summary>
    private static BundlePackView bundles => SideScreenPlay.Screen<BundlePackView>();

    private bool giftShown => _play.Buttons.IsBound(ScreenButton.GiftBox);

    private void UnlockSecondCharacterAndRestart()
    {
        // Changed in the save and followed by a restart, so the new session meets the unlock while
        // loading.
        _play.Session.State.gameData.unlockCharacters[1] = 1;
        _play.Session.State.SaveGameData();
        var clock = _play.Clock;
        _play.Dispose();
        // The old clock is handed on, so game time continues across the restart.
        _play = new SideScreenPlay(_store, clock);
        (Constants.GIFT_BUNDLE_DISPLAY_HOURS, Constants.GIFT_BUNDLE_WAIT_HOURS) = (3, 24);
        // The view takes its first look only after this delay; until then the button cannot be
        // expected.
        _play.Session.Host.RunFor(BundlePackView.FirstLookDelay);
    }

    [Fact]
    public void With_the_second_character_locked_there_is_no_gift_button()
    {
        _play.Session.Host.RunFor(BundlePackView.FirstLookDelay + 1f);

        Assert.False(giftShown);
    }

    [Fact]
    public void The_window_shows_the_gift_for_its_hours_and_a_close_pushes_the_next_a_full_wait_away()
    {
        UnlockSecondCharacterAndRestart();
        Assert.True(giftShown);
        // A window just opened reads 03:00:00 or a little less, hence an hour of 02 or 03.
        Assert.Matches("^0[23]:[0-9]{2}:[0-9]{2}$", _play.BadgeText(ScreenButton.GiftBox));

        _play.Press(ScreenButton.GiftBox);
        Assert.True(bundles.starterBundle.isShown);
        Assert.False(bundles.specialBundle.isShown);
        _play.Clock.Advance(TimeSpan.FromHours(1));
        _play.Session.Input.Key(Engine.Hosting.Key.Escape);
        _play.Settle();

        Assert.True(giftShown);
        var closedAt = _play.Clock.UtcNow;
        // Two seconds of slack cover the time that passes while the screen closes and settles.
        Assert.Equal(closedAt.AddHours(24), DataManager.GetUTime(DataKeys.GiftTime, DateTime.MinValue), TimeSpan.FromSeconds(2));
        // With the hour before the close this makes three hours, so the window has run out.
        _play.Clock.Advance(TimeSpan.FromHours(2));
        _play.Session.Host.RunFor(1f);
        Assert.False(giftShown);
        // The window opened an hour before the close; the next may open 24 hours after the close, not the opening.
        _play.Clock.Advance(TimeSpan.FromHours(21));
        _play.Session.Host.RunFor(BundlePackView.LookAgainSeconds);
        // Only 23 hours have passed since the close, but 24 since the opening; a wait counted from
        // the opening would show the gift here.
        Assert.False(giftShown);
        _play.Clock.Advance(TimeSpan.FromHours(1));
        _play.Session.Host.RunFor(BundlePackView.LookAgainSeconds);
        Assert.True(giftShown);
    }

    [Fact]
    public void After_the_clock_was_put_back_the_next_window_still_opens_within_a_full_wait()
    {
        UnlockSecondCharacterAndRestart();
        // The stored gift time now lies about 30 days ahead; the view must open a new window
        // instead of waiting for it.
        _play.Clock.Advance(TimeSpan.FromDays(-30));
        _play.Session.Host.RunFor(BundlePackView.LookAgainSeconds);
        Assert.Matches("^0[23]:[0-9]{2}:[0-9]{2}$", _play.BadgeText(ScreenButton.GiftBox));
        _play.Clock.Advance(TimeSpan.FromHours(3));
        _play.Session.Host.RunFor(1f);
        Assert.False(giftShown);

        // Three hours of window and these 21 make the full 24 since it opened.
        _play.Clock.Advance(TimeSpan.FromHours(21));
        _play.Session.Host.RunFor(BundlePackView.LookAgainSeconds);
        Assert.True(giftShown);
    }

    [Fact]
    public void The_starter_bundle_comes_first_then_the_special_one_and_with_both_taken_the_gift_is_gone_for_good()
    {
        UnlockSecondCharacterAndRestart();
        var gameData = _play.Session.State.gameData;
        var diamonds = gameData.userDiamonds;
        var cells = _play.Session.State.lifetimeUserCells;
        _play.Press(ScreenButton.GiftBox);

        // Taking the starter bundle leads straight to the special one, with no second press of the
        // gift button.
        _play.Tap(bundles.starterBundle.takeButton);
        Assert.False(bundles.starterBundle.isShown);
        Assert.True(bundles.specialBundle.isShown);
        Assert.Equal(["Diamonds 340", "Love 12B", "No ads "], bundles.specialBundle.itemTexts);
        _play.Tap(bundles.specialBundle.takeButton);

        Assert.False(bundles.IsScreenActive());
        // The special bundle lists 340 diamonds, so the starter bundle has to account for the
        // other 340.
        Assert.Equal(diamonds + 680, gameData.userDiamonds);
        // A lower bound, since cells may also be produced while the host runs.
        Assert.True((_play.Session.State.lifetimeUserCells - cells).Value >= 12_000_000_000m);
        Assert.Equal((1, 1, 1), (DataManager.GetInt(DataKeys.StarterBundle), DataManager.GetInt(DataKeys.SpecialBundle), DataManager.GetInt(DataKeys.RemoveAd)));
        _play.Session.Host.RunFor(1f);
        Assert.False(giftShown);
        // Three days are well beyond the 24-hour wait, so only the two taken bundles can be
        // keeping the button away.
        _play.Clock.Advance(TimeSpan.FromDays(3));
        _play.Session.Host.RunFor(BundlePackView.LookAgainSeconds);
        Assert.False(giftShown);
    }
}
