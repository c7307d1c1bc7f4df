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
}
