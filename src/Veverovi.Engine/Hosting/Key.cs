namespace Veverovi.Engine.Hosting;

/// <summary>The keys the game and its tools react to.</summary>
public enum Key
{
    Escape,
    F12,
    Plus,
    Minus,
    LeftShift,
    Space,
    Enter,
    F1,
    /// <summary>The key under "?" (the slash key of a US layout), with or without shift.</summary>
    Question,
    Tab,
    /// <summary>Tab pressed with shift held: focus goes backwards.</summary>
    BackTab,
    Up,
    Down,
    Left,
    Right,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    B,
    C,
    D,
    G,
    K,
    M,
    O,
    P,
    R,
    S,
    T,
    V,
    W,
}
