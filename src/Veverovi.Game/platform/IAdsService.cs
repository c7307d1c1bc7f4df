namespace Veverovi.Game.Platform;

/// <summary>The ad network as the game sees it: is a rewarded video ready, and show one, answering on the main thread.</summary>
public interface IAdsService
{
    bool IsRewardedAdLoaded();

    /// <summary>Shows a rewarded video; <paramref name="onFinished"/> gets true only when the reward was earned.</summary>
    void ShowRewardedAd(Action<bool> onFinished);
}
