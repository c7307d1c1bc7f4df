using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// Turns desktop mouse and keyboard frames into touch-like events: the left button is the one
/// finger, the wheel scrolls, ctrl + wheel and the + and - keys pinch around the pointer, Esc is
/// back and F12 a screenshot. Positions come out in canvas pixels.
/// </summary>
public sealed class DesktopInputTranslator
{
    /// <summary>Canvas pixels one wheel notch scrolls.</summary>
    public const float ScrollPerNotch = 120f;

    /// <summary>Zoom factor of one wheel notch or key press: about two degrees of the stage camera, a gentle step.</summary>
    public const float PinchPerStep = 1.04f;

    private bool _wasDown;
    private Vector2? _lastPosition;

    public void Translate(DesktopInputFrame frame, Letterbox letterbox, ICollection<InputEvent> events)
    {
        foreach (var change in frame.ButtonChanges)
        {
            MoveTo(letterbox.ToCanvas(change.Mouse), events);
            SetButton(change.Pressed, events);
        }
        var position = letterbox.ToCanvas(frame.Mouse);
        MoveTo(position, events);
        SetButton(frame.ButtonDown, events);

        AddWheel(frame, position, events);
        var keySteps = frame.ZoomInPresses - frame.ZoomOutPresses;
        if (keySteps != 0)
        {
            events.Add(InputEvent.Pinch(position, MathF.Pow(PinchPerStep, keySteps)));
        }
        foreach (var key in frame.KeyPresses)
        {
            events.Add(InputEvent.Pressed(key, position));
        }
    }

    private void MoveTo(Vector2 position, ICollection<InputEvent> events)
    {
        if (_lastPosition is { } last && last != position)
        {
            events.Add(InputEvent.Move(position, position - last));
        }
        _lastPosition = position;
    }

    /// <summary>A press or release that changes the button's state; a repeat of the state it is in says nothing new.</summary>
    private void SetButton(bool down, ICollection<InputEvent> events)
    {
        if (down == _wasDown || _lastPosition is not { } position)
        {
            return;
        }
        events.Add(down ? InputEvent.Down(position) : InputEvent.Up(position));
        _wasDown = down;
    }

    private static void AddWheel(DesktopInputFrame frame, Vector2 position, ICollection<InputEvent> events)
    {
        if (frame.Wheel == Vector2.Zero)
        {
            return;
        }
        if (frame.ControlHeld)
        {
            events.Add(InputEvent.Pinch(position, MathF.Pow(PinchPerStep, frame.Wheel.Y)));
        }
        else
        {
            // Wheel up shows what is above: the content moves down.
            events.Add(InputEvent.Scroll(position, frame.Wheel * ScrollPerNotch));
        }
    }
}
