namespace Veverovi.Game.Gameplay.SparkPlug;

/// <summary>The buttons of the gameplay screen that open other screens.</summary>
public enum ScreenButton
{
    Settings,
    Store,
    StarterPack,
    RvForDiamonds,
    Spin,
    GiftBox,
    Prestige,
    TimeTravel,
    Speed2x,
    ShowRoom,
    DailyReward,
}
