using Raylib_cs;
using Veverovi.Engine.Hosting;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>Reads this frame's mouse and keyboard state from raylib into a plain frame record.</summary>
internal static class RaylibInputReader
{
    public static DesktopInputFrame Read() => new(
        GetMousePosition(),
        IsMouseButtonDown(MouseButton.Left),
        GetMouseWheelMoveV(),
        IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl),
        Presses(KeyboardKey.Equal, KeyboardKey.KpAdd),
        Presses(KeyboardKey.Minus, KeyboardKey.KpSubtract),
        IsKeyPressed(KeyboardKey.Escape),
        IsKeyPressed(KeyboardKey.F12));

    /// <summary>Presses of either key this frame, counting the keyboard's repeats while held.</summary>
    private static int Presses(KeyboardKey main, KeyboardKey keypad) =>
        new[] { main, keypad }.Count(key => IsKeyPressed(key) || IsKeyPressedRepeat(key));
}
