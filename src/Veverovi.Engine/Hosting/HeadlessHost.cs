using Veverovi.Engine.Timing;

namespace Veverovi.Engine.Hosting;

/// <summary>A host without a window: frames run on a manual clock, as fast as the caller steps them.</summary>
public class HeadlessHost : GameHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(ManualWallClock? wallClock = null)
        : this(new ManualClock(), wallClock ?? new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)))
    {
    }

    private HeadlessHost(ManualClock clock, ManualWallClock wallClock)
        : base(clock, wallClock)
    {
        FrameClock = clock;
        ManualWallClock = wallClock;
    }

    public ManualClock FrameClock { get; }

    /// <summary>The wall clock; a test moves it to pretend the player was away.</summary>
    public ManualWallClock ManualWallClock { get; }

    /// <summary>Runs one frame of the given length. Calendar time moves with it.</summary>
    public void Step(float seconds = DefaultFrameSeconds)
    {
        FrameClock.Advance(seconds);
        ManualWallClock.Advance(TimeSpan.FromSeconds(seconds));
        RunFrame();
    }

    public void StepFrames(int frames, float seconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(seconds);
        }
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until the given game time has passed.</summary>
    public void RunFor(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        var frames = (int)Math.Ceiling(seconds / frameSeconds - 1e-6);
        StepFrames(frames, frameSeconds);
    }
}
