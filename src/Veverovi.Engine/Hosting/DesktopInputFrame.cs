using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>What the mouse and keyboard showed in one frame, in window pixels, before any mapping.</summary>
public readonly record struct DesktopInputFrame(
    Vector2 Mouse,
    bool ButtonDown,
    Vector2 Wheel,
    bool ControlHeld,
    int ZoomInPresses,
    int ZoomOutPresses,
    bool BackPressed,
    bool ScreenshotPressed);
