using Raylib_cs;
using Veverovi.Engine.Hosting;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Reads this frame's mouse and keyboard from raylib into a plain frame record: every button change from the
/// button queue, and every key press from raylib's key queue, in order, which counts a press even when the key was
/// let go within the same frame; Tab with shift held is <see cref="Key.BackTab"/>.
/// </summary>
internal sealed class RaylibInputReader
{
    /// <summary>The keyboard keys that reach the game one to one; the keypad's Enter is Enter too.</summary>
    private static readonly Dictionary<KeyboardKey, Key> GameKeys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.F12] = Key.F12,
        [KeyboardKey.F1] = Key.F1,
        [KeyboardKey.Slash] = Key.Question,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.One] = Key.Digit1,
        [KeyboardKey.Two] = Key.Digit2,
        [KeyboardKey.Three] = Key.Digit3,
        [KeyboardKey.Four] = Key.Digit4,
        [KeyboardKey.Five] = Key.Digit5,
        [KeyboardKey.B] = Key.B,
        [KeyboardKey.C] = Key.C,
        [KeyboardKey.D] = Key.D,
        [KeyboardKey.G] = Key.G,
        [KeyboardKey.K] = Key.K,
        [KeyboardKey.M] = Key.M,
        [KeyboardKey.O] = Key.O,
        [KeyboardKey.P] = Key.P,
        [KeyboardKey.R] = Key.R,
        [KeyboardKey.S] = Key.S,
        [KeyboardKey.T] = Key.T,
        [KeyboardKey.V] = Key.V,
        [KeyboardKey.W] = Key.W,
    };

    private static readonly (KeyboardKey, Key)[] FocusKeys =
    [
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
    ];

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
                case KeyboardKey.Tab:
                    _keys.Add(ShiftHeld() ? Key.BackTab : Key.Tab);
                    break;
                default:
                    if (GameKeys.TryGetValue(key, out var gameKey))
                    {
                        _keys.Add(gameKey);
                    }
                    break;
            }
        }
        AddHeldFocusKeys();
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

    /// <summary>
    /// The keyboard's repeats of the keys that move the focus, so holding an arrow or Tab walks on as in any desktop
    /// program; first presses come from the key queue, in order, before them.
    /// </summary>
    private void AddHeldFocusKeys()
    {
        foreach (var (raylibKey, key) in FocusKeys)
        {
            if (IsKeyPressedRepeat(raylibKey))
            {
                _keys.Add(raylibKey == KeyboardKey.Tab && ShiftHeld() ? Key.BackTab : key);
            }
        }
    }

    private static bool ShiftHeld() => IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);

    /// <summary>The keyboard's repeats of either key while held; first presses come from the key queue.</summary>
    private static int Repeats(KeyboardKey main, KeyboardKey keypad) =>
        (IsKeyPressedRepeat(main) ? 1 : 0) + (IsKeyPressedRepeat(keypad) ? 1 : 0);
}
