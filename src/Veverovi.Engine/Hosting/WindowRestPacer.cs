using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.Hosting;

/// <summary>
/// Paces a window's loop when nobody is looking. Watched, every turn runs and draws a frame. Paused (unfocused)
/// or minimised, the game still runs a few frames a second, so the pause is saved, posted callbacks arrive and
/// real-time waits end, but a frame is drawn at most once a second while the window can be seen and never while
/// it is minimised; between those frames the loop only waits for the window's events, so being watched again
/// is noticed at once and the turn that notices it draws.
/// </summary>
public sealed class WindowRestPacer
{
    /// <summary>Seconds between game frames while resting.</summary>
    public const double RestingFrameInterval = 0.25;

    /// <summary>Seconds between drawn frames while resting in sight.</summary>
    public const double RestingDrawInterval = 1.0;

    private double _lastFrame = double.NegativeInfinity;
    private double _lastDrawn = double.NegativeInfinity;

    public bool isResting { get; private set; }

    /// <summary>Decides this turn from the window's state at <paramref name="now"/> (seconds on any steady clock).</summary>
    public LoopTurn Next(bool paused, bool minimized, double now)
    {
        var resting = paused || minimized;
        if (resting != isResting)
        {
            isResting = resting;
            Log.Info(resting
                ? "The window rests (paused or minimised): a few game frames a second, drawn at most once a second and not while minimised"
                : "The window is watched again: every frame is drawn");
            // The turn that starts a rest still draws, so a window left in sight shows the paused state.
            return Frame(now, draw: !minimized);
        }
        if (!resting)
        {
            return Frame(now, draw: true);
        }
        if (now - _lastFrame < RestingFrameInterval)
        {
            return LoopTurn.Wait;
        }
        return Frame(now, draw: !minimized && now - _lastDrawn >= RestingDrawInterval);
    }

    private LoopTurn Frame(double now, bool draw)
    {
        _lastFrame = now;
        if (!draw)
        {
            return LoopTurn.UndrawnFrame;
        }
        _lastDrawn = now;
        return LoopTurn.DrawnFrame;
    }
}
