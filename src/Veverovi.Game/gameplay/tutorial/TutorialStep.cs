namespace Veverovi.Game.Gameplay.Tutorial;

/// <summary>The lessons of the first session, in the order the player meets them.</summary>
public enum TutorialStep
{
    Car,
    SparkPlug,
    TimeTravel,
    Speed2x,
    Spinwheel,
    Upgrade,
    Landscape,
}
