namespace Veverovi.Engine.Raylib;

/// <summary>Whether the window smooths edges with 4x multisampling.</summary>
public enum Multisampling
{
    /// <summary>On, unless the graphics driver turns out to be a software renderer.</summary>
    Auto,
    On,
    Off,
}
