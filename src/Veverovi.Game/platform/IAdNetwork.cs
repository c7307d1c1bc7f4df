namespace Veverovi.Game.Platform;

/// <summary>
/// The ad network behind the ads manager: it starts, loads and shows rewarded videos and interstitials, and tells
/// what happened through its events, always on the main thread. A real mediation network or the desktop's own
/// sponsored clips can stand behind it without a screen noticing.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The network finished starting; until then nothing is loaded.</summary>
    event Action? Initialized;

    /// <summary>The player watched a rewarded video far enough to earn its reward.</summary>
    event Action? RewardedAdRewarded;

    /// <summary>A rewarded video that was accepted could not be played.</summary>
    event Action? RewardedAdFailedToDisplay;

    /// <summary>A rewarded video left the screen, earned or not.</summary>
    event Action? RewardedAdHidden;

    event Action? InterstitialDisplayed;

    event Action? InterstitialHidden;

    bool isInitialized { get; }

    void Initialize();

    void LoadRewardedAd();

    bool IsRewardedAdLoaded();

    /// <summary>Starts a rewarded video; false when the network has none to show and nothing started.</summary>
    bool ShowRewardedAd();

    void LoadInterstitial();

    bool IsInterstitialAdLoaded();

    /// <summary>Starts an interstitial; false when none could be shown.</summary>
    bool ShowInterstitial();
}
