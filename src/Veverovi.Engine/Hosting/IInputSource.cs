namespace Veverovi.Engine.Hosting;

/// <summary>
/// The player's pointer, wheel, two-finger pinch and keys, in reference-canvas pixels (1080 x 1920, y down).
/// The event system calls <see cref="Poll"/> once at the start of every frame; everything read afterwards in
/// that frame describes the same moment, and "this frame" flags are true for exactly one frame.
/// </summary>
public interface IInputSource
{
    PointerState pointer { get; }

    /// <summary>Wheel notches this frame: positive when rolled away from the player (towards the top of a list).</summary>
    float wheelDelta { get; }

    PinchGesture pinch { get; }

    /// <summary>Takes the device's state for the frame about to run.</summary>
    void Poll();

    bool WasKeyPressed(Key key);
}
