using Veverovi.Game.Gameplay;
using Veverovi.Game.Platform;

namespace Veverovi.Game.Services;

/// <summary>
/// How every reward screen offers a video: without a loaded video the player is told so and nothing starts;
/// otherwise the request is reported, the video plays, an earned reward is reported, and the screen hears the
/// one answer.
/// </summary>
public static class RewardedVideo
{
    /// <summary>Answers whether a video started; <paramref name="onFinished"/> then hears exactly once whether it was earned.</summary>
    public static bool Watch(string? requestedEvent, string? servedEvent, Action<bool> onFinished)
    {
        if (!AdsManager.IsRewardedAdLoaded())
        {
            GamePlayView.ShowNoAdsFloater();
            return false;
        }
        if (requestedEvent is not null)
        {
            AnalyticsManager.LogEvent(requestedEvent);
        }
        AdsManager.ShowRewardedAd(earned =>
        {
            if (earned && servedEvent is not null)
            {
                AnalyticsManager.LogEvent(servedEvent);
            }
            onFinished(earned);
        });
        return true;
    }
}
