namespace Veverovi.Game.Platform;

/// <summary>The one door to rewarded videos; the desktop or a test chooses the service behind it.</summary>
public static class AdsManager
{
    public static IAdsService Service { get; private set; } = new NoVideoAdsService();

    public static void Use(IAdsService service) => Service = service ?? throw new ArgumentNullException(nameof(service));

    public static bool IsRewardedAdLoaded() => Service.IsRewardedAdLoaded();

    public static void ShowRewardedAd(Action<bool> onFinished) => Service.ShowRewardedAd(onFinished);
}
