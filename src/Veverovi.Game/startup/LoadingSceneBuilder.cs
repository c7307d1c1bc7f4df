using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Services;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Startup;

/// <summary>Builds the loading scene: the studio wall, the game's name, the loading bar and the version.</summary>
public static class LoadingSceneBuilder
{
    public const string GameTitle = "Veverovi";
    public const string Tagline = "Makeover Studio";

    public static IEnumerable<float> Build(GameLaunch launch)
    {
        var root = CanvasRoot("LoadingCanvas");
        root.gameObject.AddComponent<GradientImage>().raycastTarget = false;
        AddTitle(root, GameIcons.For(launch.Renderer));
        var bar = Ui.Bar(Ui.Element(root, "LoadingBar").Centered(540f, 1420f, 640f, 36f), Palette.Card, Palette.Primary, 18f);
        var version = Ui.Label(Ui.Element(root, "Version").Centered(540f, 1840f, 400f, 50f), Ui.SmallText, Palette.SecondaryText,
            alignment: HorizontalAlignment.Center);
        // Made before the services: it listens for the remote values and the update check, which may answer at once.
        root.gameObject.AddComponent(new LoadingScene(bar, version, launch.Version));
        // The services outlive this scene; after a prestige the running ones stay and these copies step aside.
        AdsManager.Ensure(AdsManager.DefaultNetwork);
        StatisticsRecorder.CountVideosOf(AdsManager.DefaultNetwork);
        new GameObject(nameof(RemoteConfigManager)).AddComponent<RemoteConfigManager>();
        if (!GameHost.Current.Scenes.FindObjectsOfType<AppUpdateManager>(includeInactive: true).Any(manager => !manager.isDestroyed))
        {
            AppUpdatePromptBuilder.Build(launch.Version);
        }
        yield return 1f;
    }

    /// <summary>A full-canvas root for a scene's UI.</summary>
    public static RectTransform CanvasRoot(string name, int sortingOrder = 0)
    {
        var root = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        root.gameObject.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return root;
    }

    /// <summary>The studio's round heart logo, shared by the loading scene and the curtain of the game scene.</summary>
    public static void AddLogo(RectTransform parent, GameIcons icons)
    {
        var logo = Ui.Element(parent, "Logo").Centered(540f, 700f, 280f, 280f);
        Ui.Panel(logo, Palette.Card, 140f);
        Ui.Icon(Ui.Element(logo, "Heart").Fill(50f, 50f, 50f, 50f), icons.Get(IconId.Cell));
    }

    private static void AddTitle(RectTransform root, GameIcons icons)
    {
        AddLogo(root, icons);
        var title = Ui.Label(Ui.Element(root, "Title").Centered(540f, 930f, 900f, 120f), 96f, Palette.Text, FontWeight.Bold,
            HorizontalAlignment.Center);
        title.text = GameTitle;
        var tagline = Ui.Label(Ui.Element(root, "Tagline").Centered(540f, 1020f, 900f, 60f), Ui.BodyText, Palette.Primary, FontWeight.Bold,
            HorizontalAlignment.Center);
        tagline.text = Tagline;
    }
}
