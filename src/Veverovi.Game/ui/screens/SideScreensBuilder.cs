using Veverovi.Engine.UI;
using Veverovi.Game.Rewards.Offline;
using Veverovi.Game.Rewards.Prestige;
using Veverovi.Game.UI.Settings;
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
        SettingViewBuilder.Build(root, icons);
        PrestigeViewBuilder.Build(root, icons);
        OfflineEnergyViewBuilder.Build(root, icons);
        RateUsViewBuilder.Build(root, icons);
        PopupViewBuilder.Build(root, icons);
    }
}
