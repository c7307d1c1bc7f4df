using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// An input device driven by code: tests and the script runner queue presses, moves, drags, wheel turns,
/// pinches and keys, and each frame plays the next queued step. With nothing queued the pointer rests
/// where it is (still held if it was). <see cref="pendingFrames"/> says how many frames the queue needs.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<ScriptedInputFrame> _frames = new();
    private Vector2 _position;
    private bool _held;
    private Key? _key;

    public PointerState pointer { get; private set; }

    public float wheelDelta { get; private set; }

    public PinchGesture pinch { get; private set; }

    public int pendingFrames => _frames.Count;

    /// <summary>Where the pointer is once everything queued has played.</summary>
    public Vector2 queuedPosition { get; private set; }

    public void Poll()
    {
        var frame = _frames.Count > 0 ? _frames.Dequeue() : new ScriptedInputFrame(_position);
        var delta = frame.position - _position;
        _position = frame.position;
        var wasHeld = _held;
        _held = frame.press || (_held && !frame.release);
        var touches = frame.pinch.active ? 2 : _held ? 1 : 0;
        pointer = new PointerState(_position, delta, frame.press && !wasHeld, _held, frame.release && wasHeld, touches);
        wheelDelta = frame.wheel;
        pinch = frame.pinch;
        _key = frame.key;
    }

    public bool WasKeyPressed(Key key) => _key == key;

    public ScriptedInput Press(Vector2 at) => Enqueue(new ScriptedInputFrame(at, press: true));

    public ScriptedInput Move(Vector2 to) => Enqueue(new ScriptedInputFrame(to));

    public ScriptedInput Release() => Enqueue(new ScriptedInputFrame(queuedPosition, release: true));

    /// <summary>A press and, the next frame, a release at the same point.</summary>
    public ScriptedInput Click(Vector2 at) => Press(at).Release();

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="frames"/> even steps to <paramref name="to"/>, releases there.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Press(from);
        for (var step = 1; step <= frames; step++)
        {
            Move(Vector2.Lerp(from, to, step / (float)frames));
        }
        return Release();
    }

    /// <summary>Turns the wheel over a point; positive is away from the player.</summary>
    public ScriptedInput Wheel(float notches, Vector2 at) => Enqueue(new ScriptedInputFrame(at, wheel: notches));

    /// <summary>Two fingers side by side around <paramref name="centre"/>, spreading or closing from one distance to another.</summary>
    public ScriptedInput Pinch(Vector2 centre, float fromDistance, float toDistance, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        var previous = fromDistance;
        for (var step = 1; step <= frames; step++)
        {
            var distance = fromDistance + (toDistance - fromDistance) * step / frames;
            var half = new Vector2(distance / 2f, 0f);
            var previousHalf = new Vector2(previous / 2f, 0f);
            var gesture = new PinchGesture(true, centre - half, centre + half, centre - previousHalf, centre + previousHalf);
            Enqueue(new ScriptedInputFrame(centre, pinch: gesture));
            previous = distance;
        }
        return this;
    }

    public ScriptedInput Key(Key key) => Enqueue(new ScriptedInputFrame(queuedPosition, key: key));

    private ScriptedInput Enqueue(ScriptedInputFrame frame)
    {
        _frames.Enqueue(frame);
        queuedPosition = frame.position;
        return this;
    }
}
