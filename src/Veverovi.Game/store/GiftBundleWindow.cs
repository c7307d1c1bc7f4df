using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Store;

/// <summary>
/// When the gift button stands on the gameplay screen: a window of <see cref="Constants.GIFT_BUNDLE_DISPLAY_HOURS"/>
/// opens at most once per <see cref="Constants.GIFT_BUNDLE_WAIT_HOURS"/>, counted from its opening or from the
/// last close of the bundle screen, whichever is later.
/// </summary>
public sealed class GiftBundleWindow
{
    private readonly IWallClock _clock;

    public GiftBundleWindow(IWallClock clock)
    {
        _clock = clock;
        OfferMoments.SplitSharedKey();
    }

    /// <summary>
    /// From when the next window may open; an unreadable moment lets one open now. Never more than a full wait
    /// ahead, however far the clock was put back.
    /// </summary>
    public DateTime nextOpening => AtMost(DataKeys.GiftTime, TimeSpan.FromHours(Constants.GIFT_BUNDLE_WAIT_HOURS));

    /// <summary>The end of the window; never more than a window's length ahead.</summary>
    public DateTime windowEnd => AtMost(DataKeys.GiftWindowEndTime, TimeSpan.FromHours(Constants.GIFT_BUNDLE_DISPLAY_HOURS));

    public bool IsOpen() => windowEnd > _clock.UtcNow;

    public TimeSpan TimeLeft() => IsOpen() ? windowEnd - _clock.UtcNow : TimeSpan.Zero;

    /// <summary>Opens a window when one is due; answers whether a window is open now.</summary>
    public bool DisplayGift()
    {
        // Read first, even while a window is open, so a clock put back is noticed as soon as the gift is looked at.
        var opening = nextOpening;
        if (IsOpen())
        {
            return true;
        }
        var now = _clock.UtcNow;
        if (now < opening)
        {
            return false;
        }
        DataManager.SetUTime(DataKeys.GiftTime, now.AddHours(Constants.GIFT_BUNDLE_WAIT_HOURS));
        DataManager.SetUTime(DataKeys.GiftWindowEndTime, now.AddHours(Constants.GIFT_BUNDLE_DISPLAY_HOURS));
        return IsOpen();
    }

    private DateTime AtMost(string key, TimeSpan ahead) => SavedMoment.ReadNoLaterThan(key, _clock.UtcNow + ahead, DateTime.MinValue);

    /// <summary>The bundle screen was closed: the next window waits a full period from now.</summary>
    public void Closed() => DataManager.SetUTime(DataKeys.GiftTime, _clock.UtcNow.AddHours(Constants.GIFT_BUNDLE_WAIT_HOURS));
}
