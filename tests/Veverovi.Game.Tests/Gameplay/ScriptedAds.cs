using Veverovi.Game.Platform;

namespace Veverovi.Game.Tests.Gameplay;

/// <summary>An ad network whose readiness and answer a test chooses; it answers at once.</summary>
internal sealed class ScriptedAds : IAdsService
{
    public bool ready { get; set; }
    public bool rewardEarned { get; set; } = true;
    public int shown { get; private set; }

    public bool IsRewardedAdLoaded() => ready;

    public void ShowRewardedAd(Action<bool> onFinished)
    {
        shown++;
        onFinished(rewardEarned);
    }
}
