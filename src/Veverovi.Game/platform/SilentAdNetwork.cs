namespace Veverovi.Game.Platform;

/// <summary>The network of a session that wires none: it is ready at once and never has a video to show.</summary>
public sealed class SilentAdNetwork : IAdNetwork
{
    public event Action? Initialized;

    public event Action? RewardedAdRewarded { add { } remove { } }

    public event Action? RewardedAdFailedToDisplay { add { } remove { } }

    public event Action? RewardedAdHidden { add { } remove { } }

    public event Action? InterstitialDisplayed { add { } remove { } }

    public event Action? InterstitialHidden { add { } remove { } }

    public bool isInitialized { get; private set; }

    public void Initialize()
    {
        isInitialized = true;
        Initialized?.Invoke();
    }

    public void LoadRewardedAd()
    {
    }

    public bool IsRewardedAdLoaded() => false;

    public bool ShowRewardedAd() => false;

    public void LoadInterstitial()
    {
    }

    public bool IsInterstitialAdLoaded() => false;

    public bool ShowInterstitial() => false;
}
