namespace Veverovi.Game.Economy;

/// <summary>The panels of the gameplay screen: the five character panels, then research, then none.</summary>
public enum ScrollPanelType
{
    Character01_Panel = 0,
    Character02_Panel = 1,
    Character03_Panel = 2,
    Character04_Panel = 3,
    Character05_Panel = 4,
    Upgrades_Panel = 5,
    None = 6,
}
