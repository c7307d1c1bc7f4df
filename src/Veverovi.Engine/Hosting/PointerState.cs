using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// The primary pointer (mouse or first finger) in one frame. <see cref="delta"/> is the movement since the
/// previous frame; <see cref="touchCount"/> is 0 with nothing down, 1 while held, 2 during a pinch.
/// </summary>
public readonly record struct PointerState(
    Vector2 position,
    Vector2 delta,
    bool pressedThisFrame,
    bool held,
    bool releasedThisFrame,
    int touchCount);
