namespace Veverovi.Game.Presentation.Input;

/// <summary>The names by which a touch on the stage tells what it landed on.</summary>
public static class StageColliders
{
    /// <summary>The character on stage: a drag over it turns the head.</summary>
    public const string Character = "DisplayObject";

    /// <summary>The area around the stage where two fingers zoom the camera.</summary>
    public const string ZoomArea = "CarParent";

    /// <summary>The flying drone that carries the random offers.</summary>
    public const string Drone = "Drone";
}
