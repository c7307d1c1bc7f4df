using System.Globalization;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;

namespace Veverovi.Game.Rewards;

/// <summary>
/// The seven-day reward calendar: a reward is due 24 hours after the last collection; 48 hours or more away
/// start the calendar again at day 1, and day 7 wraps to day 1. A collection grants the prize, moves the day on
/// and stores its moment in one save, so a game killed during it can neither grant a day twice nor skip one.
/// </summary>
public sealed class DailyRewardCalendar
{
    public const int Days = 7;
    public static readonly TimeSpan Wait = TimeSpan.FromHours(24);
    public static readonly TimeSpan Lapse = TimeSpan.FromHours(48);

    private static readonly RewardType[] Kinds =
        [RewardType.Spin, RewardType.TimeTravel, RewardType.Speed, RewardType.Spin, RewardType.TimeTravel, RewardType.Speed, RewardType.Diamond];

    private readonly GameManager _game;
    private readonly IWallClock _clock;

    public DailyRewardCalendar(GameManager game, IWallClock clock)
    {
        _game = game;
        _clock = clock;
    }

    /// <summary>The kind of prize of a day, 1 to 7.</summary>
    public static RewardType KindOf(int day) => Kinds[day - 1];

    /// <summary>The amount of a day's prize: spins, seconds or diamonds.</summary>
    public static int AmountOf(int day) => Constants.REWARD_DETAIL_VALUE[day - 1];

    /// <summary>
    /// The moment of the last collection; a key that cannot be read counts as long ago, so a reward is due. A
    /// moment later than now (the clock was put back) is set to now, so the wait is never longer than a day.
    /// </summary>
    public DateTime lastCollection => SavedMoment.ReadNoLaterThan(DataKeys.DailyRewardTime, _clock.UtcNow, DateTime.MinValue);

    /// <summary>The stored day to collect next, kept within 1..7.</summary>
    public int storedDay => Math.Clamp(_game.gameDatabase.gameData.dailyRewardDay, 1, Days);

    /// <summary>The day whose reward can be collected now, or null while the wait since the last one runs.</summary>
    public int? DayDue()
    {
        var away = _clock.UtcNow - lastCollection;
        if (away < Wait)
        {
            return null;
        }
        return away >= Lapse ? 1 : storedDay;
    }

    /// <summary>How long until the next reward is due; zero when one is due.</summary>
    public TimeSpan TimeUntilDue()
    {
        var left = lastCollection + Wait - _clock.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Collects the reward due, or answers null and changes nothing when none is due.</summary>
    public RewardPrize? Collect()
    {
        if (DayDue() is not { } day)
        {
            return null;
        }
        var prize = RewardPrize.Of(KindOf(day), AmountOf(day), _game);
        RewardGrant.Apply(_game, prize);
        _game.gameDatabase.gameData.dailyRewardDay = day == Days ? 1 : day + 1;
        DataManager.SetUTime(DataKeys.DailyRewardTime, _clock.UtcNow);
        RewardGrant.SaveState(_game.gameDatabase);
        Report(day, prize);
        return prize;
    }

    private static void Report(int day, RewardPrize prize)
    {
        AnalyticsManager.LogEvent("Daily_Reward_Claimed", "Days", day.ToString(CultureInfo.InvariantCulture));
        if (prize.kind == RewardType.Diamond)
        {
            AnalyticsManager.LogEvent("Curreny_Sources", "Earn_DailyReward", prize.amount.ToString(CultureInfo.InvariantCulture));
        }
    }
}
