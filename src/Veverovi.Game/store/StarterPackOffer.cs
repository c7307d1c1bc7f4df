using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Store;

/// <summary>
/// The starter offer's window: it opens for 48 hours once the player has made 25 research presses and the
/// starter pack is not taken, and never again once the pack is taken or the window has passed.
/// </summary>
public sealed class StarterPackOffer
{
    public static readonly TimeSpan Window = TimeSpan.FromHours(48);

    /// <summary>The research press that opens the window: the first one past 24.</summary>
    public const int ResearchesToOpen = 25;

    private readonly IWallClock _clock;

    public StarterPackOffer(IWallClock clock)
    {
        _clock = clock;
        OfferMoments.SplitSharedKey();
    }

    public bool isStarted => DataManager.GetBool(DataKeys.StarterPackTimeStarted);

    /// <summary>
    /// The end of the window, or null when it was never opened or its moment cannot be read (then it is over);
    /// never more than the window's length ahead, however far the clock was put back.
    /// </summary>
    public DateTime? endTime
    {
        get
        {
            if (!DataManager.HasKey(DataKeys.StarterPackEndTime))
            {
                return null;
            }
            return SavedMoment.ReadNoLaterThan(DataKeys.StarterPackEndTime, _clock.UtcNow + Window, DateTime.MinValue);
        }
    }

    public bool IsRunning() => isStarted && !OfferPack.Starter.isTaken && endTime is { } end && _clock.UtcNow < end;

    public TimeSpan TimeLeft() => endTime is { } end && end > _clock.UtcNow ? end - _clock.UtcNow : TimeSpan.Zero;

    /// <summary>Whether the research count has reached the offer and it has never been opened.</summary>
    public bool IsDue() =>
        !isStarted && !OfferPack.Starter.isTaken && DataManager.GetInt(DataKeys.NumberOfResearches) >= ResearchesToOpen;

    /// <summary>Opens the 48-hour window; an offer that was opened or taken before is left as it is.</summary>
    public bool InitialSetupOfStarterPackTime()
    {
        if (isStarted || OfferPack.Starter.isTaken)
        {
            return false;
        }
        DataManager.SetUTime(DataKeys.StarterPackEndTime, _clock.UtcNow + Window);
        DataManager.SetBool(DataKeys.StarterPackTimeStarted, true);
        DataManager.Save();
        return true;
    }
}
