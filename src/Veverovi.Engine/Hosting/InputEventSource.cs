using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// Turns a window's input happenings (already in canvas pixels) into the per-frame pointer, wheel, pinch and
/// key state the event system reads. The window feeds the happenings of a frame; <see cref="Poll"/> takes them.
/// A frame carries at most one press followed by its release, and each key once: the event system reads a
/// frame's press before its release, so a second click (or a press after a release) that came within the same
/// window frame waits for the next one, and no press or release is ever lost, reordered or moved.
/// </summary>
public sealed class InputEventSource : IInputSource
{
    /// <summary>Finger spread of the pinch this source pretends, so a zoom factor becomes two fingers.</summary>
    private const float PinchSpread = 200f;

    private readonly List<InputEvent> _pending = new();
    private readonly HashSet<Key> _keys = new();
    private Vector2 _position;
    private bool _held;

    public PointerState pointer { get; private set; }
    public float wheelDelta { get; private set; }
    public PinchGesture pinch { get; private set; }

    public void Feed(IEnumerable<InputEvent> happenings) => _pending.AddRange(happenings);

    public void Poll()
    {
        var start = _position;
        var pressed = false;
        var released = false;
        wheelDelta = 0f;
        pinch = default;
        _keys.Clear();
        var taken = 0;
        for (; taken < _pending.Count && !WaitsForNextFrame(_pending[taken], pressed, released); taken++)
        {
            Apply(_pending[taken], ref pressed, ref released);
        }
        _pending.RemoveRange(0, taken);
        var touches = pinch.active ? 2 : _held ? 1 : 0;
        pointer = new PointerState(_position, _position - start, pressed, _held, released, touches);
    }

    public bool WasKeyPressed(Key key) => _keys.Contains(key);

    /// <summary>
    /// A frame ends after a release, and after a press unless the release follows on the same spot: the event
    /// system reads one position a frame, so a press, the moves after it and a release elsewhere need frames of
    /// their own to land where each happened.
    /// </summary>
    private bool WaitsForNextFrame(InputEvent happening, bool pressed, bool released) =>
        released
        || (pressed && !(happening.Kind == InputEventKind.PointerUp && happening.Position == _position))
        || (happening is { Kind: InputEventKind.Key, Key: { } key } && _keys.Contains(key));

    private void Apply(InputEvent happening, ref bool pressed, ref bool released)
    {
        switch (happening.Kind)
        {
            case InputEventKind.PointerDown:
                _position = happening.Position;
                _held = true;
                pressed = true;
                break;
            case InputEventKind.PointerMove:
                _position = happening.Position;
                break;
            case InputEventKind.PointerUp:
                _position = happening.Position;
                _held = false;
                released = true;
                break;
            case InputEventKind.Scroll:
                wheelDelta += happening.Delta.Y / DesktopInputTranslator.ScrollPerNotch;
                break;
            case InputEventKind.Pinch:
                pinch = PinchAround(happening.Position, happening.Factor);
                break;
            case InputEventKind.Key when happening.Key is { } key:
                _keys.Add(key);
                break;
        }
    }

    private static PinchGesture PinchAround(Vector2 centre, float factor)
    {
        var half = new Vector2(PinchSpread / 2f, 0f);
        var previousHalf = half / Math.Max(factor, 0.01f);
        return new PinchGesture(true, centre - half, centre + half, centre - previousHalf, centre + previousHalf);
    }
}
