using Veverovi.Engine.UI;
using Veverovi.Game.Rewards;
using Veverovi.Game.Store;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.UI.Screens;

/// <summary>
/// Builds every side screen of the game into the screen root, in drawing order: the shared pop-up comes last so
/// its questions show over any screen that asks them.
/// </summary>
public static class SideScreensBuilder
{
    public static void Build(RectTransform root, GameIcons icons)
    {
        DailyRewardViewBuilder.Build(root, icons);
        RandomRVViewBuilder.Build(root, icons);
        StarterPackViewBuilder.Build(root, icons);
        BundlePackViewBuilder.Build(root, icons);
        PopupViewBuilder.Build(root, icons);
    }
}
