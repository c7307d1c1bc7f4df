/*
 * Checks the free jump, the diamond jumps and the tripling video by pressing the real buttons of a
 * ShopSession. The constructor stops the regular payouts and saves, so the cell total changes only
 * through grants and can be compared exactly. A jump takes two screens: TimeTravelView sells it,
 * and TimeTraveledView plays a journey and then offers Ok or the video, so tests run
 * JourneySeconds before pressing either. The cool-down tests skip the screens and ask
 * FreeTimeTravel directly, with the session's manual clock.
 */
using System.Globalization;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Rewards;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Rewards;

/// <summary>Time travel in the running game: the free jump on its cool-down, the diamond jumps and the tripling video.</summary>
public sealed class TimeTravelTests : IDisposable
{
    /// <summary>
    /// Kept in a field so a test can look at what has been written while the game is still running.
    /// </summary>
    private readonly MemoryStorageFile _disk = new();
    private readonly ShopSession _shop;

    public TimeTravelTests()
    {
        _shop = new ShopSession(Gameplay.PlaySession.TutorialLearnt(new KeyValueStore(_disk)));
        _shop.HoldPayouts();
        // Some production of the studio's own, so a jump's pay is not just the starting trickle.
        _shop.Session.Part(ElementType.HAIR_TRANSPLANT).data.currentTotalActiveCells = 7;
        // The cell count above was set directly, so the rate must be worked out again before a
        // test reads perSecond.
        _shop.Session.Game.CalCulateCellGenerationPerSecond();
    }

    public void Dispose() => _shop.Dispose();

    private static TimeTravelView timeTravel => UIManager.GetScreen<TimeTravelView>();

    private static TimeTraveledView result => UIManager.GetScreen<TimeTraveledView>();

    private Coin perSecond => _shop.State.cellPerSecond;

    private decimal cells => _shop.State.totalUserCells.Value;

    [Fact]
    public void The_free_jump_pays_exactly_its_seconds_of_production_and_comes_back_only_after_its_cooldown()
    {
        var before = cells;
        Assert.True(FreeJumpBadge().activeSelf);
        _shop.PressScreenButton(ScreenButton.TimeTravel);
        Assert.True(timeTravel.isFreeJumpOffered);

        _shop.Press("Button-FreeJump");
        // The result and its buttons come only after the journey, so Ok cannot be pressed earlier.
        _shop.Session.Host.RunFor(TimeTraveledView.JourneySeconds);
        Assert.True(result.isShowingResult);
        _shop.Press("Button-Ok");

        // An exact comparison works because HoldPayouts stopped the payout that would otherwise
        // add cells during the journey.
        Assert.Equal(before + (perSecond.Value * TimeTravelView.FreeJumpSeconds), cells);
        Assert.False(result.IsScreenActive());
        Assert.False(timeTravel.IsScreenActive());
        Assert.False(FreeJumpBadge().activeSelf);

        _shop.PressScreenButton(ScreenButton.TimeTravel);
        Assert.False(timeTravel.isFreeJumpOffered);
        // A new instance sees the same cool-down, since the moment lives in the store and the
        // clock is shared. Five seconds of slack cover the frames run since the jump.
        var left = new FreeTimeTravel(_shop.Clock).TimeLeft;
        Assert.InRange(left, FreeTimeTravel.CooldownLength - TimeSpan.FromSeconds(5), FreeTimeTravel.CooldownLength);
        // The calendar also moves with every frame run; a second of margin keeps this side of the moment.
        _shop.Clock.Advance(left - TimeSpan.FromSeconds(1));
        // The open screen looks at the cool-down again only at this interval, so the clock change
        // shows after such a run. One second short the jump is still withheld; two more seconds
        // bring it back.
        _shop.Session.Host.RunFor(TimeTravelView.RefreshSeconds);
        Assert.False(timeTravel.isFreeJumpOffered);
        _shop.Clock.Advance(TimeSpan.FromSeconds(2));
        _shop.Session.Host.RunFor(TimeTravelView.RefreshSeconds);
        Assert.True(timeTravel.isFreeJumpOffered);
    }

    private Engine.Core.GameObject FreeJumpBadge() =>
        _shop.Session.View.sparkPlug!.screenButtons![ScreenButton.TimeTravel].transform.Find("Mark-Dot")!.gameObject;

    /// <summary>
    /// The offset is the stored moment relative to now: a second ago is available, while this very
    /// second and the next are not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void After_the_first_jump_the_free_one_waits_until_strictly_past_its_moment(int secondsFromNow, bool available)
    {
        // The saved text holds whole seconds.
        _shop.Clock.Set(ShopSession.Start.AddHours(1));
        // Marks the first free jump as taken, so that the stored moment decides.
        DataManager.SetInt(DataKeys.TutorialFreeTimeTravel, 1);
        DataManager.SetUTime(DataKeys.FreeTimeTravelTime, _shop.Clock.UtcNow.AddSeconds(secondsFromNow));

        Assert.Equal(available, new FreeTimeTravel(_shop.Clock).IsAvailable);
    }

    [Fact]
    public void A_cooldown_written_in_the_devices_conventions_and_far_in_the_future_ends_one_cooldown_from_now_in_invariant_text()
    {
        // A save from a device in German conventions, read back on that device.
        using var german = new CultureScope("de-DE");
        _shop.Clock.Set(ShopSession.Start.AddHours(1));
        DataManager.SetInt(DataKeys.TutorialFreeTimeTravel, 1);
        // Thirty days ahead, in German long-date text, so a single value tests both the reading of
        // local text and the limit on far-off moments.
        DataManager.SetString(DataKeys.FreeTimeTravelTime, _shop.Clock.UtcNow.AddDays(30).ToString("U", CultureInfo.CurrentCulture));
        var free = new FreeTimeTravel(_shop.Clock);

        Assert.False(free.IsAvailable);
        Assert.Equal(FreeTimeTravel.CooldownLength, free.TimeLeft);
        // The stored text itself has been replaced, both in its format and in its moment, so the
        // correction lasts beyond this instance.
        Assert.Equal(DataManager.UTimeToString(_shop.Clock.UtcNow + FreeTimeTravel.CooldownLength), DataManager.GetString(DataKeys.FreeTimeTravelTime));
        _shop.Clock.Advance(FreeTimeTravel.CooldownLength + TimeSpan.FromSeconds(1));
        Assert.True(free.IsAvailable);
    }

    [Fact]
    public void A_diamond_jump_charges_its_price_once_and_the_tripling_video_pays_three_times_once()
    {
        // Exactly the price of the second jump, so a single charge leaves zero.
        _shop.Data.userDiamonds = Constants.TIME_TRAVEL_DIAMOND_PRICE[1];
        var before = cells;
        _shop.PressScreenButton(ScreenButton.TimeTravel);

        _shop.Press("Button-Jump-1");
        Assert.Equal(0, _shop.Data.userDiamonds);
        _shop.Session.Host.RunFor(TimeTraveledView.JourneySeconds);
        _shop.Press("Button-Triple");

        var jump = perSecond.Value * Constants.TIME_TRAVEL_VALUE[1];
        // The factor covers the whole payout: the jump's own cells are already in the total, and
        // the video only adds the rest up to three times.
        Assert.Equal(before + (TimeTraveledView.TripleFactor * jump), cells);
        Assert.Equal(1, _shop.Ads.shown);
        Assert.False(result.IsScreenActive());
        Assert.Equal("Spend_Promo2", _shop.Session.Analytics.events.Last(e => e.name == "Currency_Sinks").parameter);

        // The next jump is not tripled by the earlier video.
        _shop.PressScreenButton(ScreenButton.TimeTravel);
        _shop.Press("Button-FreeJump");
        _shop.Session.Host.RunFor(TimeTraveledView.JourneySeconds);
        _shop.Press("Button-Ok");
        Assert.Equal(before + (TimeTraveledView.TripleFactor * jump) + (perSecond.Value * TimeTravelView.FreeJumpSeconds), cells);
    }

    [Fact]
    public void A_game_killed_during_the_journey_keeps_the_cells_it_paid_diamonds_for()
    {
        _shop.Data.userDiamonds = Constants.TIME_TRAVEL_DIAMOND_PRICE[0];
        var before = cells;
        var jump = perSecond.Value * Constants.TIME_TRAVEL_VALUE[0];
        _shop.PressScreenButton(ScreenButton.TimeTravel);
        _shop.Press("Button-Jump-0");
        // Confirms that the journey is still under way, so the checks below concern a kill before
        // the result appears.
        Assert.False(result.isShowingResult);

        // No pause, no quit: only what is already on disk survives.
        var saved = new KeyValueStore(new MemoryStorageFile(_disk.Saved));

        Assert.Contains("\"userDiamonds\":0,", saved.GetString(DataKeys.GameData));
        // The cells are granted and saved together with the charge, before the journey ends, so a
        // kill cannot take the diamonds and leave no cells.
        Assert.Equal((before + jump).ToString(CultureInfo.InvariantCulture), saved.GetString(DataKeys.UserTotalCell));
    }

    [Fact]
    public void Closing_the_result_with_Esc_takes_the_plain_amount_and_a_video_not_watched_to_the_end_triples_nothing()
    {
        // The video is shown but not finished, so the Triple press must leave the result open with
        // its plain claim intact.
        _shop.Ads.rewardEarned = false;
        var before = cells;
        _shop.PressScreenButton(ScreenButton.TimeTravel);
        _shop.Press("Button-FreeJump");
        _shop.Session.Host.RunFor(TimeTraveledView.JourneySeconds);

        _shop.Press("Button-Triple");
        Assert.True(result.IsScreenActive());
        // Escape must act like Ok here: it closes the result, and the total shows the jump paid
        // once.
        _shop.Session.Input.Key(Engine.Hosting.Key.Escape);
        _shop.Settle();

        Assert.False(result.IsScreenActive());
        Assert.Equal(before + (perSecond.Value * TimeTravelView.FreeJumpSeconds), cells);
    }
}
