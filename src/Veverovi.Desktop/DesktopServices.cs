using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Timing;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Startup;
using Veverovi.Game.UI;

namespace Veverovi.Desktop;

/// <summary>
/// The composition root of the outside services: the desktop's ad network, analytics to a file behind the
/// player's consent (the social events beside them), remote configuration over HTTP, the store page, reminders
/// through the desktop's notifications, haptics (a logged no-op on the desktop) and the region for the consent rules.
/// </summary>
public static class DesktopServices
{
    /// <param name="headless">A headless run has nobody to watch a clip: unless asked otherwise its network never fills,
    /// so no interstitial stands in the way of a play script.</param>
    public static void Wire(GameHost host, IRenderer renderer, DesktopSettings settings, string dataFolder, IWallClock clock, bool headless)
    {
        var fill = settings.AdFill ?? (headless ? AdFill.Never : AdFill.Always);
        AdsManager.DefaultNetwork = new DesktopAdNetwork(fill, renderer, new Random());
        var analytics = new JsonLinesAnalytics(dataFolder, clock, () => GDPR_Manager.AnalyticsAllowed);
        AnalyticsManager.Use(analytics, clock);
        FacebookManager.Use(analytics);
        RemoteConfigManager.Service = new HttpRemoteConfigService(settings.RemoteConfigAddress, dataFolder, host, clock);
        StorePage.Use(new DesktopStorePage(settings.StorePage));
        PrivacyChoices.Use(new ConsentChoices());
        LocalNotificationScript.DefaultService = new DesktopReminders(dataFolder, DbusNotifier.For(host));
        // The region comes from the environment even when --lang picks another language.
        HapticsController.device = new DesktopHaptics();
        GDPRCountryManager.region = settings.Region ?? new EnvironmentLocaleInfo().RegionCode;
        Log.Info($"Services: ads {fill}, remote configuration {settings.RemoteConfigAddress?.ToString() ?? "none (built-in values)"}, "
            + $"region {(GDPRCountryManager.region.Length > 0 ? GDPRCountryManager.region : "unknown")}, store page {settings.StorePage?.ToString() ?? "none"}");
    }
}
