/*
 * Checks the speed boost from its HUD chip to its effect on production, using a scripted video
 * network and a manual calendar clock. Most tests set the player's data directly, open the screen
 * with Open, press a button by name and then read the timer, the balance or the stored values. Two
 * clocks matter: the host's running time uses up the boost, while the calendar decides when the
 * free top-up returns. AdsManager is shared static state, so the constructor installs the scripted
 * ads and Dispose removes them.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Platform;
using Veverovi.Game.Rewards;
using Veverovi.Game.Rewards.Speed;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.Services;

namespace Veverovi.Game.Tests.Rewards;

/// <summary>The speed boost screen and the boost's signs in the running game, on the manual clocks.</summary>
public sealed class SpeedBoostTests : IDisposable
{
    /// <summary>
    /// Six hours, written out here so the stored moment is measured against a number the test owns.
    /// </summary>
    private static readonly TimeSpan Cooldown = TimeSpan.FromSeconds(21600);
    private readonly PlaySession _session = new();
    private readonly ScriptedAds _ads = new();

    public SpeedBoostTests() => AdsManager.Use(_ads);

    public void Dispose()
    {
        // Cleared so that the next test class does not inherit this one's scripted ads.
        AdsManager.Use(null);
        _session.Dispose();
    }

    private static Speed2xView screen => UIManager.GetScreen<Speed2xView>();

    private GameData data => _session.State.gameData;

    private DateTime now => _session.Host.ManualWallClock.UtcNow;

    [Fact]
    public void The_free_top_up_is_given_once_per_cool_down_and_the_boost_chip_opens_the_screen()
    {
        Open();
        Assert.True(screen.isFreeShown);
        Assert.False(screen.isDiamondShown);

        Press("Button-Free");
        Assert.False(screen.IsScreenActive());
        // A top-up is worth 60 seconds, but the boost already counts down while Press settles, so
        // slightly less is left.
        Assert.InRange(data.timerFor2xValue, 59f, 60f);
        Assert.Equal(1, DataManager.GetInt(DataKeys.TutorialFree2x));
        Assert.Contains(_session.Analytics.events, e => e.name == "Speed_2x_Availed");

        Open();
        Assert.False(screen.isFreeShown);
        Assert.True(screen.isDiamondShown);
        Close();

        // Free again only once now is strictly later than the stored moment.
        var moment = DataManager.GetUTime(DataKeys.Free2xSpeedTime, DateTime.MinValue);
        // The lower margin covers calendar time that passed while the screens settled; the upper
        // one covers rounding the moment up to a whole second.
        Assert.InRange(moment - now, Cooldown - TimeSpan.FromSeconds(2), Cooldown + TimeSpan.FromSeconds(1));
        _session.Host.ManualWallClock.Set(moment);
        Assert.False(screen.IsFreeTopUpAvailable());
        _session.Host.ManualWallClock.Set(moment.AddSeconds(1));
        Assert.True(screen.IsFreeTopUpAvailable());
        Open();
        Assert.True(screen.isFreeShown);
    }

    [Fact]
    public void Two_quick_presses_of_the_free_button_pay_one_top_up()
    {
        Open();
        var free = Find("Button-Free");
        // There is no Settle between the taps, so the second comes before the screen has had time
        // to leave. Paying twice would leave nearly 120 seconds, far outside the range.
        _session.Tap(free);
        _session.Tap(free);
        Settle();

        Assert.InRange(data.timerFor2xValue, 59f, 60f);
    }

    [Fact]
    public void Production_doubles_while_the_boost_runs_and_the_signs_show_it()
    {
        _session.State.cellPerSecond = new Coin(1000m);
        data.timerFor2xValue = 30f;
        // Lets the boost take hold before the baseline is read. The next ten seconds then pay 10 x
        // 1000 x 2 = 20,000, and 30 - 11 leaves about 19 seconds on the dial.
        _session.Host.RunFor(1f);
        var before = _session.State.totalUserCells.Value;

        _session.Host.RunFor(10f);

        Assert.Equal(20_000m, _session.State.totalUserCells.Value - before);
        Assert.Equal("2.00x", _session.View.speed2xTextView.text);
        Assert.True(screen.isBoostSignShown);
        // The screen's dial counts the same time down as the HUD's badge, shown or not.
        Assert.Matches("^00:00:1[89]$", PopupTimer().text);
        Assert.Equal(_session.View.speed2XButtonTimerTextView.text, PopupTimer().text);

        // Brings the total to 31 seconds, past the 30 of the boost, so the following ten seconds
        // pay the plain 10,000.
        _session.Host.RunFor(20f);
        before = _session.State.totalUserCells.Value;
        _session.Host.RunFor(10f);

        Assert.Equal(10_000m, _session.State.totalUserCells.Value - before);
        Assert.Equal("1.00x", _session.View.speed2xTextView.text);
        Assert.False(screen.isBoostSignShown);
    }

    [Fact]
    public void The_boost_ends_in_the_frame_after_its_time_runs_out()
    {
        // A power of two is exact in a float, so 32 steps take 0.5 down to exactly zero. A frame
        // of 1/60 would leave a rounding remainder and make the count uncertain.
        const float frame = 1f / 64f;
        data.timerFor2xValue = 0.5f;
        var boostedFrames = 0;
        for (var step = 0; step < 40; step++)
        {
            _session.Host.Step(frame);
            boostedFrames += _session.Game.TIME_SCALE_FOR_COIN == 2f ? 1 : 0;
        }

        Assert.Equal(32, boostedFrames);
        Assert.Equal(0f, data.timerFor2xValue);
        Assert.False(screen.isBoostSignShown);
    }

    /// <summary>
    /// The cap is 300 seconds: 280 + 60 would be 340 and is cut to 300, 0 + 60 stays 60, and a full
    /// timer gains nothing from 15 more.
    /// </summary>
    [Theory]
    [InlineData(280f, 60f, 300f)]
    [InlineData(0f, 60f, 60f)]
    [InlineData(300f, 15f, 300f)]
    public void Boost_seconds_from_any_reward_stay_within_the_cap(float remaining, float added, float expected)
    {
        data.timerFor2xValue = remaining;

        Speed2xView.AddBoostSeconds(added);

        Assert.Equal(expected, data.timerFor2xValue);
    }

    [Fact]
    public void Diamonds_buy_a_top_up_only_when_the_player_has_enough()
    {
        // With the first free top-up marked as used and the next an hour away, the screen offers
        // the diamond button instead.
        DataManager.SetInt(DataKeys.TutorialFree2x, 1);
        DataManager.SetUTime(DataKeys.Free2xSpeedTime, now.AddHours(1));
        data.userDiamonds = 10;
        Open();
        // The balance fell while the screen was open: the button still answers, with the pop-up.
        data.userDiamonds = 9;
        Press("Button-Diamonds");
        Assert.Equal((9, 0f), (data.userDiamonds, data.timerFor2xValue));
        Assert.True(UIManager.GetScreen<PopupView>().IsScreenActive());
        UIManager.GetScreen<PopupView>().HidePopup();
        Close();

        data.userDiamonds = 25;
        Open();
        Press("Button-Diamonds");

        Assert.Equal(15, data.userDiamonds);
        Assert.InRange(data.timerFor2xValue, 59f, 60f);
        Assert.Contains(_session.Analytics.events, e => e is { name: "Currency_Sinks", parameter: "Spend_Speed", value: "10" });
        // Reads the saved copy, so the charge must have reached the store and not just the data in
        // memory.
        Assert.Equal(15, DataManager.GetObject<GameData>(DataKeys.GameData).userDiamonds);
    }

    /// <summary>
    /// The rows are no video ready, a video left early and a finished one. Only the last pays and
    /// closes the screen; the second still counts as shown.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0f, 0)]
    [InlineData(true, false, 0f, 1)]
    [InlineData(true, true, 60f, 1)]
    public void A_video_top_up_pays_only_for_a_finished_video(bool ready, bool earned, float expected, int shown)
    {
        _ads.ready = ready;
        _ads.rewardEarned = earned;
        Open();

        Press("Button-WatchAd");

        Assert.Equal(shown, _ads.shown);
        Assert.InRange(data.timerFor2xValue, expected - 1f, expected);
        Assert.Equal(!(ready && earned), screen.IsScreenActive());
    }

    [Fact]
    public void A_cool_down_stored_far_ahead_is_pulled_back_to_one_cool_down_from_now()
    {
        DataManager.SetInt(DataKeys.TutorialFree2x, 1);
        DataManager.SetUTime(DataKeys.Free2xSpeedTime, now.AddDays(10));

        // By the time the screen is open, the stored moment has been rewritten from ten days ahead
        // to six hours ahead, as the next lines read it back.
        Open();
        Assert.False(screen.isFreeShown);
        var moment = DataManager.GetUTime(DataKeys.Free2xSpeedTime, DateTime.MinValue);
        Assert.InRange(moment - now, Cooldown - TimeSpan.FromSeconds(2), Cooldown + TimeSpan.FromSeconds(1));
        Close();

        // The extra second is needed because the top-up is free only strictly after the stored
        // moment.
        _session.Host.ManualWallClock.Advance(Cooldown + TimeSpan.FromSeconds(1));
        Open();
        Assert.True(screen.isFreeShown);
    }

    [Theory]
    [InlineData("tr-TR", "en-US")]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "de-DE")]
    public void A_cool_down_written_under_one_culture_reads_back_the_same_under_another(string writtenUnder, string readUnder)
    {
        var cooldown = new StoredCooldown(DataKeys.Free2xSpeedTime, () => Cooldown.TotalSeconds);
        using (new CultureScope(writtenUnder))
        {
            cooldown.Restart(now);
        }
        using (new CultureScope(readUnder))
        {
            // The calendar does not move between writing and reading, so both sides use the same
            // now. The expected moment is rounded up because the cool-down is kept to the whole
            // second.
            Assert.Equal(StoredCooldown.WholeSecondAtOrAfter(now + Cooldown), cooldown.AvailableFrom(now));
        }
    }

    /// <summary>
    /// Goes through the HUD chip as a player would, and asserts here so that a screen that failed
    /// to open is reported before any button is looked for.
    /// </summary>
    private void Open()
    {
        var chip = _session.View.hudChips.Single(chip => chip.opens == ScreenButton.Speed2x).chip;
        _session.Tap(chip);
        Settle();
        Assert.True(screen.IsScreenActive());
    }

    private void Close()
    {
        _session.Input.Key(Engine.Hosting.Key.Escape);
        Settle();
        Assert.False(screen.IsScreenActive());
    }

    private void Press(string button)
    {
        _session.Tap(Find(button));
        Settle();
    }

    /// <summary>
    /// Inactive children are included because the dial is also read while the screen is closed.
    /// </summary>
    private static Text PopupTimer() =>
        screen.GetComponentsInChildren<Text>(includeInactive: true).Single(label => label.name == "Text-Timer");

    private Button Find(string button) =>
        screen.transform.Find("Speed2xViewContent/Card/Body/" + button)!.GetComponent<Button>()!;

    /// <summary>
    /// The time run here also drains a running boost, which is why the tests compare the timer with
    /// a range after a press.
    /// </summary>
    private void Settle()
    {
        _session.Host.StepFrames(_session.Input.pendingFrames + 1);
        _session.Host.RunFor(SideScreenAnimation.InDuration + 0.3f);
    }
}
