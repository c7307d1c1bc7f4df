using System.Diagnostics;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Measures the frames of a windowed run once it is warm: from the frame after <see cref="WarmUpFrames"/> on, the
/// wall time, the process's processor time (every thread, the graphics driver's too) and what the counting
/// thread allocated. The first frames load scenes, bake fonts, build shader variants and compile the hot code
/// twice (quickly, then optimised); start-up has a figure of its own, so a frame's cost is read after it.
/// </summary>
public sealed class WarmFrameMeter
{
    public const int WarmUpFrames = 300;

    private readonly Stopwatch _sinceWarm = new();
    private TimeSpan _processorWhenWarm;
    private long _allocatedWhenWarm;
    private int _frames;

    /// <summary>Every frame counted so far, the warm-up's included.</summary>
    public int FramesDrawn => _frames;

    /// <summary>Counts a frame that was drawn; call it on the thread that draws.</summary>
    public void FrameDrawn()
    {
        if (_frames == WarmUpFrames)
        {
            // Processor time first: finding it allocates, and that is the meter's garbage, not the frames'.
            _processorWhenWarm = ProcessorTime();
            _allocatedWhenWarm = GC.GetAllocatedBytesForCurrentThread();
            _sinceWarm.Start();
        }
        _frames++;
    }

    /// <summary>The sentence about the warm frames, or null when the run ended before it warmed up.</summary>
    public string? Sentence()
    {
        if (_frames <= WarmUpFrames)
        {
            return null;
        }
        // Read first: finding the processor time and writing the sentence allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedWhenWarm;
        var elapsed = _sinceWarm.Elapsed;
        return WindowRunSentences.Warm(_frames - WarmUpFrames, WarmUpFrames, elapsed, ProcessorTime() - _processorWhenWarm, allocated);
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
