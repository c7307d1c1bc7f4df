/*
 * Stands in for an ad network whose progress the test decides. The game's calls only check the
 * fill flags, count shows and raise the immediate events, while the test ends an ad through
 * FinishRewarded, FailRewarded or CloseInterstitial. Showing an ad does not use up its fill.
 */
using Veverovi.Game.Platform;

namespace Veverovi.Game.Tests.Services;

/// <summary>An ad network a test drives by hand: it starts, fills and plays only when told.</summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    public event Action? Initialized;
    public event Action? RewardedAdRewarded;
    public event Action? RewardedAdFailedToDisplay;
    public event Action? RewardedAdHidden;
    public event Action? InterstitialDisplayed;
    public event Action? InterstitialHidden;

    public bool isInitialized { get; private set; }
    public bool rewardedFilled { get; set; } = true;
    public bool interstitialFilled { get; set; } = true;
    public int rewardedShows { get; private set; }
    public int interstitialShows { get; private set; }

    /// <summary>Whether the network reports its start as soon as it is asked to start.</summary>
    public bool startsAtOnce { get; init; } = true;

    public void Initialize()
    {
        if (startsAtOnce)
        {
            ReportInitialized();
        }
    }

    public void ReportInitialized()
    {
        // Set before the event is raised, so handlers that look at isInitialized already see true.
        isInitialized = true;
        Initialized?.Invoke();
    }

    public void LoadRewardedAd()
    {
    }

    public bool IsRewardedAdLoaded() => rewardedFilled;

    /// <summary>
    /// Raises no event: an accepted show stays pending until the test finishes or fails it.
    /// </summary>
    public bool ShowRewardedAd()
    {
        if (!rewardedFilled)
        {
            return false;
        }
        rewardedShows++;
        return true;
    }

    public void LoadInterstitial()
    {
    }

    public bool IsInterstitialAdLoaded() => interstitialFilled;

    public bool ShowInterstitial()
    {
        if (!interstitialFilled)
        {
            return false;
        }
        interstitialShows++;
        // Raised inside the call, so listeners hear of the display before the caller gets its
        // result.
        InterstitialDisplayed?.Invoke();
        return true;
    }

    /// <summary>
    /// The reward comes before the hidden event, so a listener that settles the request on hiding
    /// already knows whether it was earned.
    /// </summary>
    public void FinishRewarded(bool earned)
    {
        if (earned)
        {
            RewardedAdRewarded?.Invoke();
        }
        RewardedAdHidden?.Invoke();
    }

    public void FailRewarded() => RewardedAdFailedToDisplay?.Invoke();

    public void CloseInterstitial() => InterstitialHidden?.Invoke();
}
