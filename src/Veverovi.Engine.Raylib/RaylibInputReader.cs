using Raylib_cs;
using Veverovi.Engine.Hosting;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Reads this frame's mouse and keyboard from raylib into a plain frame record: every button change from the
/// button queue, and every key press from raylib's key queue, which counts a press even when the key was let go
/// within the same frame.
/// </summary>
internal sealed class RaylibInputReader
{
    private readonly List<ButtonChange> _changes = [];
    private readonly List<Key> _keys = [];

    public DesktopInputFrame Read()
    {
        _changes.Clear();
        MouseButtonQueue.Drain(_changes);
        _keys.Clear();
        var zoomIn = Repeats(KeyboardKey.Equal, KeyboardKey.KpAdd);
        var zoomOut = Repeats(KeyboardKey.Minus, KeyboardKey.KpSubtract);
        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Equal or KeyboardKey.KpAdd:
                    zoomIn++;
                    break;
                case KeyboardKey.Minus or KeyboardKey.KpSubtract:
                    zoomOut++;
                    break;
                case KeyboardKey.Escape:
                    _keys.Add(Key.Escape);
                    break;
                case KeyboardKey.F12:
                    _keys.Add(Key.F12);
                    break;
            }
        }
        return new DesktopInputFrame(
            GetMousePosition(),
            IsMouseButtonDown(MouseButton.Left),
            GetMouseWheelMoveV(),
            IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl),
            zoomIn,
            zoomOut,
            _keys.ToArray(),
            _changes.ToArray());
    }

    /// <summary>The keyboard's repeats of either key while held; first presses come from the key queue.</summary>
    private static int Repeats(KeyboardKey main, KeyboardKey keypad) =>
        (IsKeyPressedRepeat(main) ? 1 : 0) + (IsKeyPressedRepeat(keypad) ? 1 : 0);
}
