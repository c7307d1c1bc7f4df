namespace Veverovi.Game.Presentation.Input;

/// <summary>
/// The drone's time on screen during one visit: flights and hovers are taken from it, and the drone leaves
/// after the hover that uses it up.
/// </summary>
public sealed class DroneVisit
{
    public const float DroneOnScreenTime = 15f;

    public float droneTime { get; private set; } = DroneOnScreenTime;

    public void Begin() => droneTime = DroneOnScreenTime;

    public void Flew(float seconds) => droneTime -= seconds;

    /// <summary>Takes a hover from the time left; true when the visit is over, which readies the next one.</summary>
    public bool Hovered(float seconds)
    {
        droneTime -= seconds;
        if (droneTime > 0f)
        {
            return false;
        }
        Begin();
        return true;
    }
}
