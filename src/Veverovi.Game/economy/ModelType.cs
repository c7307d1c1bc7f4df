namespace Veverovi.Game.Economy;

/// <summary>One value per character panel; the index is the character's index everywhere.</summary>
public enum ModelType
{
    Character01_Panel = 0,
    Character02_Panel = 1,
    Character03_Panel = 2,
    Character04_Panel = 3,
    Character05_Panel = 4,
}
