using Veverovi.Engine.UI;
using Veverovi.Game.Rewards.Offline;
using Veverovi.Game.Rewards.Prestige;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.Statistics;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Rewards.Speed;
using Veverovi.Game.Rewards.Wheel;
using Veverovi.Game.Rewards;
using Veverovi.Game.Saves;
using Veverovi.Game.Store;
using Veverovi.Game.UI.Keyboard;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.UI.Screens;

/// <summary>
/// Builds every side screen of the game into the screen root, in drawing order: the shared pop-up comes last so
/// its questions show over any screen that asks them.
/// </summary>
public static class SideScreensBuilder
{
    public static void Build(RectTransform root, GameIcons icons, GameContent content)
    {
        SettingViewBuilder.Build(root, icons);
        PrestigeViewBuilder.Build(root, icons);
        OfflineEnergyViewBuilder.Build(root, icons);
        RateUsViewBuilder.Build(root, icons);
        Speed2xViewBuilder.Build(root, icons);
        SpinScreenViewBuilder.Build(root, icons, content.wheel);
        StoreViewBuilder.Build(root, icons);
        TimeTravelViewBuilder.Build(root, icons);
        // The result of a jump or a bundle shows over the screen that led to it.
        TimeTraveledViewBuilder.Build(root, icons);
        DailyRewardViewBuilder.Build(root, icons);
        RandomRVViewBuilder.Build(root, icons);
        StarterPackViewBuilder.Build(root, icons);
        BundlePackViewBuilder.Build(root, icons);
        // Opened from the settings, so it is drawn over them.
        StatisticsViewBuilder.Build(root, icons);
        SaveTextViewBuilder.Build(root, icons);
        BackupsViewBuilder.Build(root, icons);
        HotkeyHelpViewBuilder.Build(root, icons);
        PopupViewBuilder.Build(root, icons);
    }
}
