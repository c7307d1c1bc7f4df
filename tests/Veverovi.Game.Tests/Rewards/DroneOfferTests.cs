/*
 * Runs the game with a scripted ad service and follows the drone from its first visit to the offer
 * it opens and the prize that offer pays. The timing test lets visits come and go by themselves,
 * while tests of the first offer use TapTheDrone to hold the drone still and press it. The gift
 * box tests open the box directly and fix the draw, so the prize is known in advance. Payments are
 * checked against counters read beforehand, with room for the production that goes on meanwhile.
 */
using System.Numerics;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Platform;
using Veverovi.Game.Presentation.Input;
using Veverovi.Game.Rewards;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.Services;

namespace Veverovi.Game.Tests.Rewards;

/// <summary>The drone over the running game and the offers it brings.</summary>
public sealed class DroneOfferTests : IDisposable
{
    private static readonly Vector2 OnStage = new(800f, 420f);
    private readonly ScriptedAds _ads = new() { ready = true };
    private readonly SideScreenPlay _play;

    /// <summary>
    /// The scripted ads are in place before the game starts and are taken out only after it is
    /// disposed, so the game runs with them for its whole life.
    /// </summary>
    public DroneOfferTests()
    {
        AdsManager.Use(_ads);
        _play = new SideScreenPlay();
    }

    public void Dispose()
    {
        _play.Dispose();
        AdsManager.Use(null);
    }

    private static RandomRVView offer => SideScreenPlay.Screen<RandomRVView>();

    /// <summary>
    /// Throws with a clear message, so a game without a drone does not fail later on a null.
    /// </summary>
    private static DroneManager drone => offer.drone ?? throw new InvalidOperationException("the game has no drone");

    private GameDatabase state => _play.Session.State;

    [Fact]
    public void The_first_visit_of_a_new_player_comes_three_minutes_after_the_start_lasts_about_fifteen_seconds_and_the_next_follows_the_pause()
    {
        // Stops five seconds short of the visit to show it does not come early; the next five
        // seconds must bring it.
        _play.Session.Host.RunFor(Constants.RANDOMRV_START_TIME_SECONDS - 5f, 0.25f);
        Assert.False(drone.isVisiting);

        _play.Session.Host.RunFor(5f, 0.25f);
        Assert.True(drone.isVisiting);
        Assert.False(drone.carriesGift);

        // The visit's points are random: it lasts its time on screen, at most one more hover, and the flight home.
        var visited = RunWhile(() => drone.isVisiting, DroneVisit.DroneOnScreenTime + drone.droneStayTime + 6f);
        // The run above may last a second longer than this upper bound, so a drone that never
        // leaves fails here and does not pass as a visit cut off by the limit.
        Assert.InRange(visited, DroneVisit.DroneOnScreenTime - 0.5f, DroneVisit.DroneOnScreenTime + drone.droneStayTime + 5f);
        var range = Constants.RANDOMRV_WAIT_TIME_SECONDS;
        var waited = RunWhile(() => !drone.isVisiting, range.Y + 1f);
        Assert.InRange(waited, range.X - 0.25f, range.Y + 0.25f);
        // The first visit carries no gift and the second one does.
        Assert.True(drone.carriesGift);
    }

    /// <summary>Runs quarter seconds while <paramref name="holds"/>, at most <paramref name="longest"/> seconds; answers the time run.</summary>
    private float RunWhile(Func<bool> holds, float longest)
    {
        // Time is counted in whole quarter seconds, so the answer can lie up to a quarter past the
        // real moment. Reaching the longest time raises no error, so callers have to check the
        // answer against a smaller limit.
        var ran = 0f;
        while (holds() && ran < longest)
        {
            _play.Session.Host.RunFor(0.25f, 0.25f);
            ran += 0.25f;
        }
        return ran;
    }

    [Fact]
    public void A_tap_on_the_drone_offers_its_seconds_of_production_and_the_decline_shows_after_three_seconds_and_sends_it_home()
    {
        var perSecond = TapTheDrone();

        Assert.True(offer.IsScreenActive());
        Assert.False(offer.isGiftBox);
        // The offer is priced at the production read just before the tap, times the boost seconds.
        Assert.Equal(perSecond.Value * Constants.RANDOMRV_POWER_BOOST_SECONDS, offer.reward.Value);
        Assert.Equal("Air a sponsor break for a bonus?", offer.titleText);
        Assert.False(offer.declineButton.gameObject.activeSelf);
        // While the decline button is still hidden, Escape must not close the offer either.
        _play.Session.Input.Key(Engine.Hosting.Key.Escape);
        _play.Settle();
        Assert.True(offer.IsScreenActive());

        _play.Session.Host.RunFor(Constants.CloseButtonDelayTime);
        Assert.True(offer.declineButton.gameObject.activeSelf);
        _play.Tap(offer.declineButton);

        Assert.False(offer.IsScreenActive());
        // Leaves the drone time to fly off the screen after the decline.
        _play.Session.Host.RunFor(3f);
        Assert.False(drone.isVisiting);
        Assert.Equal(0, _ads.shown);

        // The next visit brings the gift box.
        var waited = 0f;
        // The limit is the longest pause plus a second; if no drone has come by then, the check
        // inside TapTheDrone fails.
        while (!drone.isVisiting && waited < Constants.RANDOMRV_WAIT_TIME_SECONDS.Y + 1f)
        {
            _play.Session.Host.RunFor(0.25f, 0.25f);
            waited += 0.25f;
        }
        // The drone is already on its visit, and waiting the start time again would outlast it.
        TapTheDrone(waitFirst: false);
        Assert.True(offer.IsScreenActive());
        Assert.True(offer.isGiftBox);
        Assert.Equal("Mystery gift", SideScreenPlay.Screen<RandomRVView>().transform.Find("RandomRVViewContent/Card/TitleRibbon/Title")!.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void A_watched_video_pays_once_at_once_and_the_drone_flies_on()
    {
        TapTheDrone();
        // Measured on the lifetime total, which the sponsor payment raises along with the balance.
        var before = state.lifetimeUserCells;
        var reward = offer.reward;

        _play.Tap(offer.videoButton);

        Assert.True(offer.isClaimable);
        var paid = state.lifetimeUserCells - before;
        // The payment arrives with the video, before the claim button is pressed. The slack of
        // three seconds of production covers what the game earns by itself while the screens
        // settle.
        Assert.InRange(paid.Value, reward.Value, reward.Value + (3m * state.cellPerSecond.Value));
        // The stored balance already equals the live one, so the payment does not wait for a later
        // save.
        Assert.Equal(state.totalUserCells.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            DataManager.GetString(DataKeys.UserTotalCell));
        _play.Tap(offer.claimButton);

        Assert.False(offer.IsScreenActive());
        Assert.True(drone.isVisiting);
        // After the claim the range widens by one second of production only; the button closes the
        // offer and is not meant to pay the reward again.
        Assert.InRange((state.lifetimeUserCells - before).Value, reward.Value, reward.Value + (4m * state.cellPerSecond.Value));
    }

    [Fact]
    public void Without_a_video_the_floater_says_so_and_nothing_is_granted()
    {
        _ads.ready = false;
        TapTheDrone();

        _play.Tap(offer.videoButton);

        Assert.False(offer.isClaimable);
        Assert.True(UIManager.GetScreen<FloaterView>().contextObject!.activeSelf);
        Assert.Equal(0, _ads.shown);
    }

    /// <summary>
    /// Draw 0 gives two spins, draw 2 a boost of 200 seconds and draw 3 ten diamonds.
    /// </summary>
    [Theory]
    [InlineData(0, "2", "Spins")]
    [InlineData(2, "200 secs", "SPEED 2X")]
    [InlineData(3, "+ 10", "Diamonds")]
    public void The_gift_box_opens_on_the_third_tap_after_a_video_with_the_drawn_prize_granted(int draw, string amount, string kind)
    {
        Constants.MAX_NITRO_TIMER = 1000f;
        var gameData = state.gameData;
        var before = (gameData.freeSpinCount, gameData.timerFor2xValue, gameData.userDiamonds);
        // Put in place before the box is opened, so that the prize comes from the fixed draw.
        offer.random = new FixedDraw(draw);
        offer.OpenGiftBox();
        // Waits for the box to drop and its buttons to appear, with half a second to spare, before
        // the video button is tapped.
        _play.Session.Host.RunFor(GiftBox.DropDuration + RandomRVView.GiftButtonsDelay + 0.5f);
        _play.Tap(offer.videoButton);

        for (var tap = 1; tap <= GiftBox.Taps; tap++)
        {
            // Checked before each tap, so a prize shown after fewer taps than GiftBox.Taps fails
            // the test.
            Assert.False(offer.prizePanel.isShown);
            _play.Session.Tap(offer.giftBoxButton);
            _play.Session.Host.RunFor(0.2f);
        }
        _play.Settle();

        Assert.True(offer.prizePanel.isShown);
        Assert.Equal((amount, kind), (offer.prizePanel.amountText, offer.prizePanel.detailText));
        var after = (gameData.freeSpinCount, gameData.timerFor2xValue, gameData.userDiamonds);
        // Each draw may move its own counter only, so the spins stay as they were for draws 2 and
        // 3.
        Assert.Equal(draw == 0 ? before.freeSpinCount + 2 : before.freeSpinCount, after.freeSpinCount);
        Assert.Equal(draw == 3 ? before.userDiamonds + 10 : before.userDiamonds, after.userDiamonds);
        // Up to five of the 200 seconds may run down before the check; for the other draws the
        // boost has to be exactly 0.
        Assert.InRange(after.timerFor2xValue, draw == 2 ? 195f : 0f, draw == 2 ? 200f : 0f);
        _play.Tap(offer.prizePanel.claimButton);
        Assert.False(offer.IsScreenActive());
    }

    /// <summary>
    /// Closes the box at both ends of the opening: before the first tap, and after the last one but
    /// before the prize is shown.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(GiftBox.Taps)]
    public void A_gift_box_closed_after_its_video_before_it_shows_its_prize_pays_the_prize_once(int taps)
    {
        // Draw 3 pays diamonds, which do not grow with time as cells do, so the final count can be
        // compared exactly.
        offer.random = new FixedDraw(3);
        var diamonds = state.gameData.userDiamonds;
        offer.OpenGiftBox();
        _play.Session.Host.RunFor(GiftBox.DropDuration + RandomRVView.GiftButtonsDelay + 0.5f);
        _play.Tap(offer.videoButton);
        for (var tap = 0; tap < taps; tap++)
        {
            _play.Session.Tap(offer.giftBoxButton);
        }

        // Closed while the last tap's flare still grows.
        _play.Session.Input.Key(Engine.Hosting.Key.Escape);
        _play.Settle();

        Assert.False(offer.IsScreenActive());
        // One prize on top of the old count: a lost payment would leave the count unchanged and a
        // double one would add the prize twice.
        Assert.Equal(diamonds + Constants.RANDOMRV_FREE_DIAMONDS, state.gameData.userDiamonds);
    }

    /// <summary>Brings the drone onto the stage and taps it; answers the production the offer is priced at.</summary>
    private Coin TapTheDrone(bool waitFirst = true)
    {
        if (waitFirst)
        {
            // One second past the start time, so the first visit has begun and is far from over.
            _play.Session.Host.RunFor(Constants.RANDOMRV_START_TIME_SECONDS + 1f, 0.25f);
        }
        Assert.True(drone.isVisiting);
        // Ends the drone's running movement, which would otherwise carry it away from the spot set
        // on the next line.
        Engine.Tweening.Tweens.Kill(drone);
        drone.m_DroneRect!.anchoredPosition = OnStage;
        // Gives the layout two frames to take up the new position before the click reads the
        // drone's place on the canvas.
        _play.Session.Host.StepFrames(2);
        // Read before the click, since the offer that the click opens is priced from it.
        var perSecond = state.cellPerSecond;
        _play.Session.Input.Click(drone.m_DroneRect.canvasRect.Center);
        _play.Settle();
        return perSecond;
    }
}
