/*
 * Plays the starter offer from its opening to its end on a clock the tests move by hand. Research
 * writes the stored research count and lets the host run, after which the tests read the button,
 * its badge and the screen. The store is kept apart from the running game, so a restart is a
 * second SideScreenPlay over the same store and clock.
 */
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Store;
using Veverovi.Game.Tests.Rewards;

namespace Veverovi.Game.Tests.Store;

/// <summary>The starter offer in the running game: its window, its countdown and its pack.</summary>
public sealed class StarterOfferTests : IDisposable
{
    private readonly KeyValueStore _store = new(new MemoryStorageFile());
    private SideScreenPlay _play;

    public StarterOfferTests() => _play = new SideScreenPlay(_store);

    /// <summary>
    /// Disposes the game that is current at the end; the restart test has already disposed the
    /// first one itself.
    /// </summary>
    public void Dispose() => _play.Dispose();

    private static StarterPackView starter => SideScreenPlay.Screen<StarterPackView>();

    private bool buttonShown => _play.Buttons.IsBound(ScreenButton.StarterPack);

    private void Research(int presses)
    {
        DataManager.SetInt(DataKeys.NumberOfResearches, presses);
        // The view looks at the count once per refresh period, so two periods leave room for at
        // least one refresh after the write.
        _play.Session.Host.RunFor(StarterPackView.RefreshSeconds * 2f);
    }

    [Fact]
    public void The_offer_opens_at_the_25th_research_shows_for_48_hours_disappears_after_and_never_returns()
    {
        Research(24);
        Assert.False(buttonShown);

        Research(25);
        Assert.True(buttonShown);
        // The hours may read 48 or 47, since a little of the window can already have run down by
        // the time the badge is read.
        Assert.Matches("^4[78]:[0-9]{2}:[0-9]{2}$", _play.BadgeText(ScreenButton.StarterPack));
        _play.Press(ScreenButton.StarterPack);
        Assert.True(starter.IsScreenActive());
        Assert.StartsWith("Ends in 47:59:", starter.timerText);

        // This leaves less than one minute of the 48 hours, so the screen must still be open; the
        // extra minute below then passes the end.
        _play.Clock.Advance(TimeSpan.FromHours(47) + TimeSpan.FromMinutes(59));
        _play.Session.Host.RunFor(StarterPackView.RefreshSeconds * 2f);
        Assert.True(starter.IsScreenActive());
        _play.Clock.Advance(TimeSpan.FromMinutes(1));
        _play.Settle();
        Assert.False(starter.IsScreenActive());
        Assert.False(buttonShown);

        // A count far above 25 meets the opening condition again, yet an ended offer has to stay
        // closed, both now and after the restart from the saved data.
        Research(500);
        DataManager.Save();
        _play.Dispose();
        _play = new SideScreenPlay(_store, _play.Clock);
        _play.Session.Host.RunFor(1f);
        Assert.False(buttonShown);
        Assert.Equal(0, DataManager.GetInt(DataKeys.StarterBundle));
    }

    [Fact]
    public void A_clock_put_back_never_shows_more_than_the_window_left()
    {
        Research(25);
        // Measured against the old end, ten days back would leave about 12 days. The badge must
        // stay within 48 hours, and the offer must really end 48 hours from the new time, so
        // capping only the text would not pass.
        _play.Clock.Advance(TimeSpan.FromDays(-10));
        _play.Session.Host.RunFor(StarterPackView.RefreshSeconds * 2f);

        Assert.Matches("^(48:00:00|47:59:5[0-9])$", _play.BadgeText(ScreenButton.StarterPack));
        _play.Clock.Advance(TimeSpan.FromHours(48));
        _play.Session.Host.RunFor(StarterPackView.RefreshSeconds * 2f);
        Assert.False(buttonShown);
    }

    [Fact]
    public void With_thirty_hours_left_the_countdown_reads_the_total_hours()
    {
        Research(25);
        // 48 less 18 leaves 30 hours, which a format that drops whole days would show as 06.
        _play.Clock.Advance(TimeSpan.FromHours(18));
        _play.Session.Host.RunFor(StarterPackView.RefreshSeconds * 2f);

        Assert.Matches("^(30:00:00|29:59:5[0-9])$", _play.BadgeText(ScreenButton.StarterPack));
    }

    [Fact]
    public void Taking_the_pack_grants_its_contents_once_and_ends_the_offer()
    {
        Constants.MAX_NITRO_TIMER = 1000f;
        Research(25);
        var gameData = _play.Session.State.gameData;
        var (diamonds, spins) = (gameData.userDiamonds, gameData.freeSpinCount);
        _play.Press(ScreenButton.StarterPack);
        Assert.Equal(["Diamonds 340", "SPEED 2X 300 secs", "Spins 5"], starter.pack.itemTexts);

        _play.Tap(starter.pack.takeButton);

        Assert.False(starter.IsScreenActive());
        Assert.Equal((diamonds + 340, spins + 5), (gameData.userDiamonds, gameData.freeSpinCount));
        // The doubled speed starts to run down at once, so up to three of the 300 seconds may be
        // gone.
        Assert.InRange(gameData.timerFor2xValue, 297f, 300f);
        Assert.Equal(1, DataManager.GetInt(DataKeys.StarterBundle));
        // A second take must report false and leave the diamonds as they are.
        Assert.False(OfferPack.Starter.TakeOnce(_play.Session.Game));
        Assert.Equal(diamonds + 340, gameData.userDiamonds);
        _play.Session.Host.RunFor(StarterPackView.RefreshSeconds * 2f);
        Assert.False(buttonShown);
    }
}
