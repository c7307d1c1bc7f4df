/*
 * Carries every kind of input in one value, with a factory for each kind that fills only the
 * fields it needs. The rest keep neutral defaults: no movement, a factor of 1 and no key.
 * InputEventSource switches on Kind to decide which fields to read.
 */
using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>One input happening, in canvas coordinates, as the engine's input router consumes it.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position,
    Vector2 Delta = default,
    float Factor = 1f,
    Key? Key = null)
{
    public static InputEvent Down(Vector2 position) => new(InputEventKind.PointerDown, position);

    public static InputEvent Move(Vector2 position, Vector2 delta) => new(InputEventKind.PointerMove, position, delta);

    public static InputEvent Up(Vector2 position) => new(InputEventKind.PointerUp, position);

    public static InputEvent Scroll(Vector2 position, Vector2 delta) => new(InputEventKind.Scroll, position, delta);

    public static InputEvent Pinch(Vector2 position, float factor) => new(InputEventKind.Pinch, position, Factor: factor);

    public static InputEvent Pressed(Key key, Vector2 position) => new(InputEventKind.Key, position, Key: key);
}
