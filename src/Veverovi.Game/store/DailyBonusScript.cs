using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Store;

/// <summary>
/// The allowance of free-diamond videos: a number of videos, then a wait before the next allowance opens.
/// The count lives in the game record; whether the allowance is used up and when the next one opens live in
/// their own keys, so a restart or a clock change keeps the wait.
/// </summary>
public sealed class DailyBonusScript
{
    /// <summary>A partly watched allowance left alone this long starts afresh.</summary>
    public static readonly TimeSpan FreshStartAfter = TimeSpan.FromHours(24);

    private readonly IWallClock _clock;

    public DailyBonusScript(IWallClock clock) => _clock = clock;

    public static int Allocation => Math.Max(1, Constants.DIAMOND_RV_ALLOCATION);

    public static TimeSpan WaitLength => TimeSpan.FromHours(Math.Max(0, Constants.DIAMOND_RV_WAIT_TIME_HOURS));

    /// <summary>True while videos of the current allowance are left to watch.</summary>
    public bool IsBonusAvailable { get; private set; }

    /// <summary>Videos watched in the current allowance.</summary>
    public int watched => Math.Clamp(gameData.diamondAdCounter, 0, Allocation - 1);

    /// <summary>How long until the next allowance opens; zero while videos are left.</summary>
    public TimeSpan TimeLeft => IsBonusAvailable ? TimeSpan.Zero : NextAllowance() - _clock.Now;

    private static GameData gameData => GameManager.Instance.gameDatabase.gameData;

    /// <summary>Once the game is loaded: a new player gets a full allowance; one left alone for a day starts afresh.</summary>
    public void Initialize()
    {
        var now = _clock.Now;
        if (!DataManager.HasKey(DataKeys.NextDailyReward))
        {
            DataManager.SetDate(DataKeys.NextDailyReward, now);
            DataManager.SetInt(DataKeys.IsDailyBonusPlayed, 0);
        }
        CheckDateAndTime();
        if (IsBonusAvailable && now - NextAllowance() >= FreshStartAfter)
        {
            DataManager.SetDate(DataKeys.NextDailyReward, now);
            gameData.diamondAdCounter = 0;
            GameManager.Instance.gameDatabase.SaveGameData();
        }
    }

    /// <summary>Opens the next allowance once its wait is over.</summary>
    public void CheckDateAndTime()
    {
        var used = DataManager.GetInt(DataKeys.IsDailyBonusPlayed) == 1;
        if (used && _clock.Now < NextAllowance())
        {
            IsBonusAvailable = false;
            return;
        }
        if (used)
        {
            DataManager.SetInt(DataKeys.IsDailyBonusPlayed, 0);
            DataManager.Save();
        }
        IsBonusAvailable = true;
    }

    /// <summary>Counts a watched video; the last one of the allowance starts the wait. The caller saves the record.</summary>
    public void CountVideo()
    {
        var counter = watched + 1;
        if (counter < Allocation)
        {
            gameData.diamondAdCounter = counter;
            return;
        }
        gameData.diamondAdCounter = 0;
        SetBonusCompleted();
    }

    /// <summary>The allowance is used up: the next one opens after the wait.</summary>
    public void SetBonusCompleted()
    {
        DataManager.SetInt(DataKeys.IsDailyBonusPlayed, 1);
        DataManager.SetDate(DataKeys.NextDailyReward, _clock.Now + WaitLength);
        IsBonusAvailable = false;
    }

    /// <summary>
    /// When the next allowance opens. A moment nobody can read opens it now; one further ahead than a whole wait (the
    /// clock was set back since) is pulled in to one wait from now, so the allowance never stays shut for longer.
    /// </summary>
    private DateTime NextAllowance()
    {
        var latest = _clock.Now + WaitLength;
        var stored = DataManager.GetDate(DataKeys.NextDailyReward, DateTime.MinValue);
        if (stored <= latest)
        {
            return stored;
        }
        DataManager.SetDate(DataKeys.NextDailyReward, latest);
        return latest;
    }
}
