/*
 * Runs the reward calendar inside a whole game whose clock and storage file the tests control. A
 * test places the last collection relative to the clock with CollectedAgo, opens the calendar and
 * checks which day is due, what collecting it grants and what is stored. The clock moves the due
 * time, while the file lets a test restart the game from what was written and look back at the
 * successive writes.
 */
using System.Text.Json;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Rewards;

namespace Veverovi.Game.Tests.Rewards;

/// <summary>The reward calendar in the running game, its clock moved by hand.</summary>
public sealed class DailyRewardTests : IDisposable
{
    /// <summary>
    /// Outlives the session: Restart hands it to the next game, and its list of writes shows what
    /// the disk held after each one.
    /// </summary>
    private readonly RecordingStorageFile _file = new();
    private SideScreenPlay _play;

    public DailyRewardTests() => _play = new SideScreenPlay(new KeyValueStore(_file));

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Looked up anew on each use, so after Restart it gives the new game's screen.
    /// </summary>
    private static DailyRewardView calendar => SideScreenPlay.Screen<DailyRewardView>();

    private GameData gameData => _play.Session.State.gameData;

    /// <summary>The last collection lies this long ago, with this day to collect next.</summary>
    private void CollectedAgo(TimeSpan ago, int nextDay)
    {
        // A negative span puts the last collection in the future, as if the clock had been set
        // back since.
        DataManager.SetUTime(DataKeys.DailyRewardTime, _play.Clock.UtcNow - ago);
        gameData.dailyRewardDay = nextDay;
    }

    /// <summary>
    /// 23:59 hours is too early; from 24:00 to 47:59 the waiting day 3 is due; from 48:00 on the
    /// calendar starts again at day 1, whichever day was next. A null today means nothing can be
    /// collected.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, 3, null)]
    [InlineData(24 * 60, 3, 3)]
    [InlineData(47 * 60 + 59, 3, 3)]
    [InlineData(48 * 60, 3, 1)]
    [InlineData(30 * 24 * 60, 6, 1)]
    public void A_reward_is_due_a_day_after_the_last_and_two_days_away_start_the_calendar_again(int minutesAgo, int nextDay, int? today)
    {
        CollectedAgo(TimeSpan.FromMinutes(minutesAgo), nextDay);

        _play.Press(ScreenButton.DailyReward);

        Assert.True(calendar.IsScreenActive());
        Assert.Equal(today is not null, calendar.collectButton.gameObject.activeSelf);
        // Slots count from 0 and days from 1, hence the added one.
        var ringed = calendar.slots.Where(slot => slot.isToday).Select(slot => slot.index + 1).ToArray();
        Assert.Equal(today is { } day ? [day] : [], ringed);
        // With no day due both sides read "Today", so the title is compared only when a slot is
        // ringed.
        Assert.Equal("Today", today is { } shown ? calendar.slots[shown - 1].title : "Today");
        var ticked = calendar.slots.Count(slot => slot.isChecked);
        // The days before the current one are ticked: 2 for day 3, whether due or still waiting,
        // and 0 once the calendar has gone back to day 1.
        Assert.Equal((today ?? nextDay) - 1, ticked);
    }

    [Fact]
    public void A_clock_put_back_three_days_makes_the_next_reward_wait_a_day_from_now_not_four()
    {
        // The last collection lies three days ahead, so simply adding a day to it would make the
        // player wait four days.
        CollectedAgo(TimeSpan.FromDays(-3), 2);
        _play.Press(ScreenButton.DailyReward);
        // Opening the screen takes some time, so the wait may already have dropped just under 24
        // hours.
        Assert.Matches("^Next reward in 2[34]:[0-9]{2}:[0-9]{2}$", calendar.nextRewardText);

        _play.Clock.Advance(TimeSpan.FromHours(23));
        // The clock moves without the game running, so a frame is needed before the text shows the
        // new wait.
        _play.Session.Host.Step();
        Assert.Matches("^Next reward in 00:5[0-9]:[0-9]{2}$", calendar.nextRewardText);
        _play.Clock.Advance(TimeSpan.FromHours(1));
        _play.Session.Host.Step();
        Assert.True(calendar.collectButton.gameObject.activeSelf);
    }

    [Fact]
    public void One_minute_early_the_calendar_shows_the_wait_and_grants_nothing()
    {
        CollectedAgo(TimeSpan.FromMinutes(23 * 60 + 59), 2);
        var spins = gameData.freeSpinCount;

        _play.Press(ScreenButton.DailyReward);

        Assert.False(calendar.collectButton.gameObject.activeSelf);
        Assert.Matches("^Next reward in 00:0[01]:[0-9]{2}$", calendar.nextRewardText);
        // Asks the calendar's own logic as well, so the refusal does not rest on the hidden button
        // alone.
        Assert.Null(new DailyRewardCalendar(_play.Session.Game, _play.Clock).Collect());
        Assert.Equal((spins, 2), (gameData.freeSpinCount, gameData.dailyRewardDay));
    }

    /// <summary>
    /// Each row pays one kind of prize and expects the other two unchanged; day 7 pays 60 diamonds
    /// and leads back to day 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 3, 0)]
    [InlineData(4, 5, 0, 5, 0)]
    [InlineData(7, 1, 60, 0, 0)]
    [InlineData(3, 4, 0, 0, 400)]
    public void Collecting_grants_the_days_prize_moves_the_day_on_and_day_seven_wraps(int day, int next, int diamonds, int spins, int boost)
    {
        // Set well above the 400 seconds of day 3, so that the limit does not cut the expected
        // boost.
        Constants.MAX_NITRO_TIMER = 1000f;
        // 25 hours lies between one and two days, so the given day is due and the calendar does
        // not start again.
        CollectedAgo(TimeSpan.FromHours(25), day);
        var (diamondsBefore, spinsBefore) = (gameData.userDiamonds, gameData.freeSpinCount);
        _play.Press(ScreenButton.DailyReward);

        _play.Tap(calendar.collectButton);

        Assert.True(calendar.prizePanel.isShown);
        Assert.Equal(next, gameData.dailyRewardDay);
        Assert.Equal((diamondsBefore + diamonds, spinsBefore + spins), (gameData.userDiamonds, gameData.freeSpinCount));
        // The boost runs down while the screens settle, so up to two seconds may be gone.
        Assert.InRange(gameData.timerFor2xValue, boost - 2f, boost);
        Assert.Equal(_play.Clock.UtcNow, DataManager.GetUTime(DataKeys.DailyRewardTime, DateTime.MinValue), TimeSpan.FromSeconds(2));

        _play.Tap(calendar.prizePanel.claimButton);
        Assert.False(calendar.IsScreenActive());
        Assert.Null(new DailyRewardCalendar(_play.Session.Game, _play.Clock).DayDue());
    }

    [Fact]
    public void A_time_travel_day_pays_its_seconds_of_production()
    {
        CollectedAgo(TimeSpan.FromHours(30), 2);
        // Brings cellPerSecond up to date before it is read as the base of the expected payment.
        _play.Session.Game.CalCulateCellGenerationPerSecond();
        var perSecond = _play.Session.State.cellPerSecond;
        var before = _play.Session.State.totalUserCells;
        _play.Press(ScreenButton.DailyReward);

        _play.Tap(calendar.collectButton);

        var paid = _play.Session.State.totalUserCells - before;
        // The economy clock may pay out its own second meanwhile.
        Assert.InRange(paid.Value, perSecond.Value * 600m, perSecond.Value * 603m);
        Assert.Equal("600 secs", calendar.prizePanel.detailText);
    }

    [Fact]
    public void Every_copy_on_disk_holds_a_collection_whole_or_not_at_all_so_a_restart_never_grants_it_twice()
    {
        CollectedAgo(TimeSpan.FromHours(24), 1);
        DataManager.Save();
        // The save just before makes the latest write hold the state before collecting; skipping
        // before - 1 writes keeps that one as the first copy examined.
        var before = _file.writes.Count;
        var oldMoment = DataManager.GetString(DataKeys.DailyRewardTime);
        var spins = gameData.freeSpinCount;
        _play.Press(ScreenButton.DailyReward);

        _play.Tap(calendar.collectButton);
        _play.Tap(calendar.prizePanel.claimButton);

        var copies = _file.writes.Skip(before - 1).Select(Read).ToArray();
        Assert.Contains((1, oldMoment, spins), copies);
        // Day, moment and spins must change together. A copy with the new spins but the old day or
        // moment would let a restart grant the prize again.
        Assert.All(copies, copy => Assert.True(
            copy == (1, oldMoment, spins) || (copy.day == 2 && copy.moment != oldMoment && copy.spins == spins + 3),
            $"a copy holds day {copy.day}, moment {copy.moment} and {copy.spins} spins"));
        // Without this the check above would also pass if the collection never reached the disk.
        Assert.Contains(copies, copy => copy.day == 2);

        Restart();
        Assert.False(calendar.IsScreenActive());
        Assert.Equal((2, spins + 3), (gameData.dailyRewardDay, gameData.freeSpinCount));
    }

    /// <summary>The game comes back from what is on disk, as after a kill.</summary>
    private void Restart()
    {
        // The clock is carried over, so time already advanced by hand is not lost. The new store
        // is built from the file alone and brings nothing over from the old session's memory.
        var clock = _play.Clock;
        _play.Dispose();
        _play = new SideScreenPlay(new KeyValueStore(_file), clock);
    }

    /// <summary>
    /// A copy without the game record, or a record without these two fields, throws and so fails
    /// the test.
    /// </summary>
    private static (int day, string moment, int spins) Read(IReadOnlyDictionary<string, StoredValue> copy)
    {
        var record = JsonSerializer.Deserialize<JsonElement>(copy[DataKeys.GameData].Text ?? "{}");
        return (record.GetProperty("dailyRewardDay").GetInt32(), copy[DataKeys.DailyRewardTime].Text ?? "", record.GetProperty("freeSpinCount").GetInt32());
    }

    [Fact]
    public void The_calendar_opens_by_itself_after_the_start_when_a_reward_is_due_and_closes_with_esc()
    {
        CollectedAgo(TimeSpan.FromHours(26), 4);
        // The restarted game sees only the file, so the record goes into the store first and the
        // store is then written out.
        _play.Session.State.SaveGameData();
        DataManager.Save();
        Restart();

        Assert.True(calendar.IsScreenActive());
        Assert.True(calendar.slots[3].isToday);
        _play.Session.Input.Key(Engine.Hosting.Key.Escape);
        _play.Settle();
        Assert.False(calendar.IsScreenActive());
        // Closing the calendar does not collect: day 4 is still the next one.
        Assert.Equal(4, gameData.dailyRewardDay);
    }
}
