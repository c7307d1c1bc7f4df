using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;

namespace Veverovi.Game.Rewards;

/// <summary>
/// The free time-travel jump: the very first one waits for every new player, after that one per cool-down.
/// The jump is free again only once the current time is strictly past the saved moment.
/// </summary>
public sealed class FreeTimeTravel
{
    private readonly IWallClock _clock;
    private readonly StoredCooldown _cooldown = new(DataKeys.FreeTimeTravelTime, () => CooldownLength.TotalSeconds);

    public FreeTimeTravel(IWallClock clock) => _clock = clock;

    public static TimeSpan CooldownLength => TimeSpan.FromSeconds(Math.Max(0, Constants.FREE_POWER_TIME_DURATION_SECONDS));

    /// <summary>True until the first free jump has been taken.</summary>
    public bool IsFirstJumpWaiting => DataManager.GetInt(DataKeys.TutorialFreeTimeTravel) == 0;

    public bool IsAvailable => IsFirstJumpWaiting || _cooldown.IsOver(_clock.UtcNow);

    /// <summary>How long until the free jump is back; zero while it is available.</summary>
    public TimeSpan TimeLeft => IsAvailable ? TimeSpan.Zero : _cooldown.AvailableFrom(_clock.UtcNow) - _clock.UtcNow;

    /// <summary>Takes the free jump when it is available and starts the cool-down; false, changing nothing, when it is not.</summary>
    public bool TryTake()
    {
        if (!IsAvailable)
        {
            return false;
        }
        if (DataManager.GetInt(DataKeys.InstantPromoAvailed) == 0)
        {
            AnalyticsManager.LogEvent("Instant_Promo_Availed");
            DataManager.SetInt(DataKeys.InstantPromoAvailed, 1);
        }
        DataManager.SetInt(DataKeys.TutorialFreeTimeTravel, 1);
        _cooldown.Restart(_clock.UtcNow);
        // The cool-down goes to disk with the jump: a game killed now must not offer the jump again.
        DataManager.Save();
        return true;
    }
}
