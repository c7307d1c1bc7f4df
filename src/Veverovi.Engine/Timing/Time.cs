namespace Veverovi.Engine.Timing;

/// <summary>
/// Frame time of one running game. The host advances it once per frame from its frame clock;
/// game code reads scaled or unscaled seconds from it and never from the system.
/// </summary>
public sealed class Time
{
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public double realtimeSinceStartup { get; private set; }
    public int frameCount { get; private set; }
    public float timeScale { get; set; } = 1f;
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Frames per second the host aims for; 0 or less means as fast as the display allows.</summary>
    public int targetFrameRate { get; set; } = 60;

    /// <summary>Longest frame step the game logic sees; the window host lowers it so a stall stays one short step.</summary>
    public float maximumDeltaTime { get; set; } = float.MaxValue;

    /// <summary>True while the application is paused: game-time waits do not advance.</summary>
    public bool isPaused { get; internal set; }

    internal void BeginFrame(double realSecondsSinceStart, double realDelta)
    {
        realtimeSinceStartup = realSecondsSinceStart;
        unscaledDeltaTime = (float)Math.Min(realDelta, maximumDeltaTime);
        deltaTime = isPaused ? 0f : unscaledDeltaTime * timeScale;
        unscaledTime += unscaledDeltaTime;
        time += deltaTime;
        frameCount++;
    }
}
