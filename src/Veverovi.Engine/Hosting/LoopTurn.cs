namespace Veverovi.Engine.Hosting;

/// <summary>What one turn of a window's loop does.</summary>
public enum LoopTurn
{
    /// <summary>Runs a game frame and draws it.</summary>
    DrawnFrame,

    /// <summary>Runs a game frame (routines, saves, callbacks) without drawing: nobody would see it.</summary>
    UndrawnFrame,

    /// <summary>Runs nothing; the loop only waits briefly for the window's events.</summary>
    Wait,
}
