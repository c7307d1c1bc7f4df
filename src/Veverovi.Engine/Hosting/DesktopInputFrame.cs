using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// What the mouse and keyboard did in one frame, in window pixels, before any mapping. <see cref="ButtonChanges"/>
/// holds every press and release in the order they came, even several within the frame; <see cref="ButtonDown"/>
/// is the state at its end, which settles anything a window could not report one by one.
/// </summary>
public readonly record struct DesktopInputFrame(
    Vector2 Mouse,
    bool ButtonDown,
    Vector2 Wheel,
    bool ControlHeld,
    int ZoomInPresses,
    int ZoomOutPresses,
    IReadOnlyList<Key> KeyPresses,
    IReadOnlyList<ButtonChange> ButtonChanges);
