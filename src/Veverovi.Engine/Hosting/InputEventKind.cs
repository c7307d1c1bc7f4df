namespace Veverovi.Engine.Hosting;

public enum InputEventKind
{
    /// <summary>The single pointer (the mouse's left button, a finger) went down.</summary>
    PointerDown,
    /// <summary>The pointer moved; a drag while it is down.</summary>
    PointerMove,
    PointerUp,
    /// <summary>Scroll the view under the pointer by <see cref="InputEvent.Delta"/> canvas pixels.</summary>
    Scroll,
    /// <summary>A two-finger pinch around the pointer: <see cref="InputEvent.Factor"/> above 1 zooms in.</summary>
    Pinch,
    Key,
}
