/*
 * Plays the return from an absence through a running session, with a clock the tests move and
 * scripted ads. The constructor puts the ads into the static AdsManager and starts production;
 * Dispose takes the ads out again so that later tests do not meet them. Most tests begin with
 * ReturnAfter, which leaves, returns, freezes production and lets the screen settle. From then on
 * a change in lifetimeUserCells is a payment, which PaidBy measures around a single press.
 */
using Veverovi.Engine.Hosting;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Rewards.Offline;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Rewards;

/// <summary>The welcome-back screen in the running game: when it opens, what each choice pays, and that nothing is paid twice.</summary>
public sealed class WelcomeBackTests : IDisposable
{
    /// <summary>
    /// Find puts this before every path, so the tests write paths from Body downwards.
    /// </summary>
    private const string Card = "OfflineEnergyViewContent/Card/";
    private readonly SavedPlay _play = new();
    private readonly ScriptedAds _ads = new();

    public WelcomeBackTests()
    {
        AdsManager.Use(_ads);
        _play.StartProduction();
    }

    /// <summary>
    /// Looked up anew on each read, so a test that restarts the game asks the current screen and
    /// not one it held from before.
    /// </summary>
    private static OfflineEnergyView screen => UIManager.GetScreen<OfflineEnergyView>();

    private PlaySession session => _play.Session;

    public void Dispose()
    {
        AdsManager.Use(null);
        _play.Dispose();
    }

    /// <summary>
    /// The cases are an absence just short of a minute, none at all, and a negative one where the
    /// clock reads 24 hours earlier than at leaving.
    /// </summary>
    [Theory]
    [InlineData(59)]
    [InlineData(0)]
    [InlineData(-86400)] // the clock was set back a day
    public void Away_less_than_the_minimum_opens_nothing_and_pays_nothing(int secondsAway)
    {
        ReturnAfter(TimeSpan.FromSeconds(secondsAway));
        // Read after the return, so the comparison at the end shows that five seconds of play
        // leave the stored leaving time as it was.
        var leftAt = _play.ReadSave().GetString(DataKeys.OfflineGameTime);

        session.Host.RunFor(5f);

        Assert.False(screen.IsScreenActive());
        Assert.Null(screen.earnings);
        Assert.Equal(leftAt, _play.ReadSave().GetString(DataKeys.OfflineGameTime));
    }

    [Fact]
    public void Away_exactly_the_minimum_opens_the_screen()
    {
        // Uses the constant itself, so the test stays on the boundary if the minimum changes: an
        // absence equal to it already counts.
        ReturnAfter(TimeSpan.FromSeconds(Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND));

        Assert.True(screen.IsScreenActive());
    }

    [Fact]
    public void Away_past_the_cap_pays_exactly_the_cap_and_shows_the_whole_time_away()
    {
        ReturnAfter(TimeSpan.FromHours(26));
        var state = session.State;
        // 26 hours are 93,600 seconds, but only 3,600 are counted; they are multiplied by the
        // offline share and the cells per second.
        var expected = 3600m * (decimal)state.gameData.maxOfflineEnergyUserCanGet * state.cellPerSecond.Value;
        // Without a positive amount the equalities below could hold as zero against zero and prove
        // nothing.
        Assert.True(expected > 0m);
        Assert.Equal(3600, screen.earnings!.countedSeconds);
        Assert.Equal(expected, screen.earnings.plain.Value);
        // Hours run on past a day, so 26 hours read 26:00:00, while the cap of 3,600 seconds reads
        // 01:00:00.
        Assert.Equal("26:00:00", Text("Body/MainDialog/Text-AwayTime"));
        Assert.Equal("01:00:00", Text("Body/MainDialog/Box-MaxTime/Value"));
        Assert.False(screen.isCloseShown);

        // The plain choice stays hidden until this delay has run, so it can be pressed only
        // afterwards.
        session.Host.RunFor(Constants.CloseButtonDelayTime);
        var paid = PaidBy("Body/MainDialog/Button-NoThanks");

        Assert.Equal(expected, paid);
        Assert.False(screen.IsScreenActive());
    }

    [Fact]
    public void Esc_before_the_plain_choice_shows_keeps_the_screen_and_after_it_takes_the_plain_amount()
    {
        ReturnAfter(TimeSpan.FromHours(2));
        var plain = screen.earnings!.plain.Value;
        // Taken ahead of both Esc presses, so a payment made by the first one would show up in the
        // final difference.
        var before = session.State.lifetimeUserCells.Value;

        session.Input.Key(Key.Escape);
        Settle();
        Assert.True(screen.IsScreenActive());

        session.Host.RunFor(Constants.CloseButtonDelayTime);
        session.Input.Key(Key.Escape);
        Settle();

        Assert.False(screen.IsScreenActive());
        Assert.Equal(plain, session.State.lifetimeUserCells.Value - before);
    }

    [Fact]
    public void A_watched_video_doubles_the_amount_and_closing_the_congratulations_pays_nothing_more()
    {
        ReturnAfter(TimeSpan.FromHours(2));
        _ads.ready = true;
        var plain = screen.earnings!.plain.Value;

        var paid = PaidBy("Body/MainDialog/Button-Video");
        Assert.True(screen.IsScreenActive());
        Assert.Equal(2m * plain, paid);
        // The screen stays open on its congratulations, which name the amount already paid. With a
        // plain amount of 100, the video press pays 200 and the collect button then adds 0.
        Assert.Equal(screen.earnings.withVideo.ToStringInCurrancy(), Text("Body/CongratsDialog/CongratsAmount/Text-Amount"));
        var more = PaidBy("Body/CongratsDialog/Button-CongratsCollect");

        Assert.Equal(0m, more);
        Assert.False(screen.IsScreenActive());
        Assert.Contains("Ad_Rewarded_OfflineEarnings_Served", session.Analytics.Names);
    }

    /// <summary>
    /// Both cases pay nothing, but only the missing video brings up the floater; a skipped one
    /// leaves the screen without a message.
    /// </summary>
    [Theory]
    [InlineData(false, true)] // no video loaded
    [InlineData(true, false)] // the video was skipped
    public void Without_a_watched_video_nothing_is_paid_and_every_choice_stays(bool loaded, bool floaterShown)
    {
        ReturnAfter(TimeSpan.FromHours(2));
        _ads.ready = loaded;
        _ads.rewardEarned = false;

        var paid = PaidBy("Body/MainDialog/Button-Video");

        Assert.Equal(0m, paid);
        Assert.True(screen.IsScreenActive());
        Assert.Equal(floaterShown, UIManager.GetScreen<FloaterView>().IsScreenActive());
    }

    [Fact]
    public void Diamonds_quadruple_the_amount_and_are_charged_once_for_two_presses()
    {
        ReturnAfter(TimeSpan.FromHours(2));
        var diamonds = session.State.gameData.userDiamonds;
        var plain = screen.earnings!.plain.Value;
        var button = Find("Body/MainDialog/Button-Diamonds");
        var before = session.State.lifetimeUserCells.Value;

        // The second press follows without the settling time PaidBy would give, and the difference
        // spans both. One charge and 4 times the plain amount must come out, not two charges and 8
        // times.
        session.Tap(button);
        session.Tap(button);
        Settle();

        Assert.Equal(diamonds - Constants.SPEND_DIAMOND_FOR_OFFLINE_SCREEN, session.State.gameData.userDiamonds);
        Assert.Equal(4m * plain, session.State.lifetimeUserCells.Value - before);
        Assert.False(screen.IsScreenActive());
    }

    [Fact]
    public void Short_of_diamonds_the_pop_up_says_so_and_nothing_is_charged_or_paid()
    {
        ReturnAfter(TimeSpan.FromHours(2));
        // One diamond below the price is the highest balance that must still be refused.
        session.State.gameData.userDiamonds = Constants.SPEND_DIAMOND_FOR_OFFLINE_SCREEN - 1;

        var paid = PaidBy("Body/MainDialog/Button-Diamonds");

        Assert.Equal(0m, paid);
        Assert.Equal(Constants.SPEND_DIAMOND_FOR_OFFLINE_SCREEN - 1, session.State.gameData.userDiamonds);
        Assert.True(UIManager.GetScreen<PopupView>().IsScreenActive());
        Assert.True(screen.IsScreenActive());
    }

    [Fact]
    public void A_game_killed_right_after_collecting_restarts_with_the_payment_and_pays_nothing_twice()
    {
        ReturnAfter(TimeSpan.FromHours(2));
        session.Host.RunFor(Constants.CloseButtonDelayTime);
        PaidBy("Body/MainDialog/Button-NoThanks");
        var lifetime = session.State.lifetimeUserCells.Value;

        _play.KillAndRestart();

        Assert.False(screen.IsScreenActive());
        // A lower bound, because the restarted game may add production of its own. That the
        // payment is not offered again shows in the screen staying closed.
        Assert.True(session.State.lifetimeUserCells.Value >= lifetime);
    }

    [Fact]
    public void Returning_to_the_window_after_the_minimum_opens_the_screen_and_sooner_does_not()
    {
        // The frame stepped after the pause comes before the clock moves, so what the game does on
        // leaving happens at the earlier time. The second absence counts from the second pause:
        // 00:05:00, without the earlier 30 seconds.
        session.Host.Raise(ApplicationEvent.Pause);
        session.Host.Step();
        _play.Clock.Advance(TimeSpan.FromSeconds(30));
        session.Host.Raise(ApplicationEvent.Resume);
        Settle();
        Assert.False(screen.IsScreenActive());

        session.Host.Raise(ApplicationEvent.Pause);
        session.Host.Step();
        _play.Clock.Advance(TimeSpan.FromMinutes(5));
        session.Host.Raise(ApplicationEvent.Resume);
        Settle();

        Assert.True(screen.IsScreenActive());
        Assert.Equal("00:05:00", Text("Body/MainDialog/Text-AwayTime"));
    }

    [Fact]
    public void The_offline_time_upgrade_raises_the_cap_the_screen_pays_for()
    {
        var upgrade = session.State.upgradeDatabase.repeatableUpgradeData.Get(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME);
        // Earns the price first so that the purchase cannot fail for lack of cells.
        session.Game.Earn(upgrade.cost);
        Assert.True(session.Game.BuyUpgradeWithCells(upgrade));
        var raised = (long)session.State.gameData.maxOfflineAllowedTimeInSecond;
        Assert.True(raised > 3600);

        // 26 hours are 93,600 seconds, so the counted time equals the raised cap only while that
        // cap lies below this figure.
        ReturnAfter(TimeSpan.FromHours(26));

        Assert.Equal(raised, screen.earnings!.countedSeconds);
    }

    /// <summary>Leaves and comes back after <paramref name="away"/>; the economy clock then stands still.</summary>
    private void ReturnAfter(TimeSpan away)
    {
        _play.LeaveAndReturn(away);
        _play.FreezeProduction();
        Settle();
    }

    /// <summary>Presses the button of the screen and answers how many cells that paid.</summary>
    private decimal PaidBy(string path)
    {
        // The difference also spans the settling time, so it is exact only once ReturnAfter has
        // frozen production.
        var before = session.State.lifetimeUserCells.Value;
        session.Tap(Find(path));
        Settle();
        return session.State.lifetimeUserCells.Value - before;
    }

    /// <summary>
    /// Throws with the path in the message, so a renamed element is reported by name and not as a
    /// null reference later on.
    /// </summary>
    private Veverovi.Engine.Core.Transform Find(string path) =>
        screen.transform.Find(Card + path) ?? throw new InvalidOperationException("No " + path + " on the welcome-back screen");

    private string Text(string path) => Find(path).GetComponent<Veverovi.Engine.UI.Text>()!.text;

    private void Settle()
    {
        // Input goes first: the queued frames and one more let the press take effect, and only
        // then is there an animation to wait out, with 0.3 seconds to spare.
        session.Host.StepFrames(session.Input.pendingFrames + 1);
        session.Host.RunFor(SideScreenAnimation.InDuration + 0.3f);
    }
}
