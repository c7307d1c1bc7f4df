namespace Veverovi.Game.Platform;

/// <summary>An ad network with nothing to show: it records each request and answers at once that no video played.</summary>
public sealed class NoVideoAdsService : IAdsService
{
    public int rewardedAdRequests { get; private set; }

    public bool IsRewardedAdLoaded() => false;

    public void ShowRewardedAd(Action<bool> onFinished)
    {
        rewardedAdRequests++;
        onFinished(false);
    }
}
