/*
 * Plays the game on a manual clock against a scripted ad network and counts how often an
 * interstitial is shown. The constructor installs the network as the static default before the
 * session starts, and Dispose puts the silent one back after the session ends. Tests raise
 * progress through element unlock events, move time with Wait, and compare interstitialShows. The
 * scripted interstitial stays open until CloseInterstitial is called.
 */
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Startup;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Services;

/// <summary>Interstitials in the real game on the manual clock: progress, interval, the ad-free status and what covers the screen.</summary>
public sealed class InterstitialPacingTests : IDisposable
{
    private const float Step = 0.25f;

    private readonly ScriptedAdNetwork _network = new();
    private readonly PlaySession _session;

    public InterstitialPacingTests()
    {
        AdsManager.DefaultNetwork = _network;
        _session = new PlaySession();
    }

    public void Dispose()
    {
        _session.Dispose();
        AdsManager.DefaultNetwork = new SilentAdNetwork();
    }

    private float interval => Constants.INTERSTITIAL_NEXT_AD_TIME_SECS;

    private void Wait(float seconds) => _session.Host.RunFor(seconds, Step);

    [Fact]
    public void None_shows_until_enough_elements_unlocked_then_one_per_interval()
    {
        Constants.INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT = 40;
        Wait(interval * 2f);
        Assert.Equal(0, _network.interstitialShows);

        // The event carries a zero-based number and progress is that number plus one, so limit - 1
        // is the first value that reaches the limit.
        EventsManager.FireElementUnlockEvent(Constants.INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT - 1);
        // Two intervals have already passed, so progress alone was missing and a short wait is
        // enough.
        Wait(2f);
        Assert.Equal(1, _network.interstitialShows);
        Assert.Equal(Constants.INTERSTITIAL_AD_DISPLAY_ELEMENT_LIMIT, _session.Store.GetInt(DataKeys.CurrentElementForAds));

        // The interval starts when the interstitial closes, not when it opened.
        Wait(interval);
        Assert.Equal(1, _network.interstitialShows);
        _network.CloseInterstitial();
        // Stops two seconds short of the interval; the next wait of four ends two seconds past it.
        Wait(interval - 2f);
        Assert.Equal(1, _network.interstitialShows);
        Wait(4f);
        Assert.Equal(2, _network.interstitialShows);
    }

    [Fact]
    public void A_player_who_keeps_tapping_gets_one_more_second_then_the_interstitial()
    {
        EventsManager.FireElementUnlockEvent(9);
        Wait(interval - 3f);
        var tapsUntilShown = 0;
        // Taps come every half second from three seconds before the interval ends; the cap of 20
        // stops the loop if nothing ever shows.
        for (var tap = 0; tap < 20 && _network.interstitialShows == 0; tap++)
        {
            _session.Input.Click(new System.Numerics.Vector2(540f, 300f));
            _session.Host.RunFor(0.5f);
            tapsUntilShown++;
        }
        Assert.Equal(1, _network.interstitialShows);
        // Shown within the interval plus the one extra second (and the routine's own second), taps or not.
        Assert.InRange(tapsUntilShown * 0.5f, 3f, 3f + 2.5f);
    }

    [Fact]
    public void A_lower_unlock_number_never_lowers_the_progress()
    {
        EventsManager.FireElementUnlockEvent(9);
        EventsManager.FireElementUnlockEvent(1);
        Assert.Equal(10, AdsManager.Instance.currentElementUnlocked);
    }

    [Fact]
    public void None_shows_over_a_pop_up_or_while_something_holds_them_back()
    {
        EventsManager.FireElementUnlockEvent(9);
        AdsManager.Instance.HoldInterstitials(this);
        Wait(interval + 2f);
        Assert.Equal(0, _network.interstitialShows);

        AdsManager.Instance.ReleaseInterstitials(this);
        UIManager.GetScreen<FloaterView>().Display("test");
        Wait(1f);
        Assert.Equal(0, _network.interstitialShows);

        // The floater closes by itself within this wait, and the overdue interstitial follows
        // without a new interval.
        Wait(4f);
        Assert.False(UIManager.GetScreen<FloaterView>().IsScreenActive());
        Assert.Equal(1, _network.interstitialShows);
    }

    [Fact]
    public void An_ad_free_player_never_sees_one()
    {
        _session.Store.SetInt(DataKeys.RemoveAd, 1);
        // Progress is raised as in the other tests, so the ad-free flag is what keeps the count at
        // zero.
        EventsManager.FireElementUnlockEvent(9);
        Wait(interval * 3f);
        Assert.Equal(0, _network.interstitialShows);
    }

    [Fact]
    public void A_return_to_the_game_starts_a_fresh_interval()
    {
        EventsManager.FireElementUnlockEvent(9);
        Wait(interval - 30f);
        _session.Host.Raise(Engine.Hosting.ApplicationEvent.Pause);
        Wait(1f);
        _session.Host.Raise(Engine.Hosting.ApplicationEvent.Resume);
        // Only 30 seconds of the old interval were left, so 40 without an interstitial proves that
        // the count restarted.
        Wait(40f);
        Assert.Equal(0, _network.interstitialShows);
        // Brings the time since the return to the interval plus two seconds.
        Wait(interval - 40f + 2f);
        Assert.Equal(1, _network.interstitialShows);
    }
}
