using System.Diagnostics;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Raylib;

namespace Veverovi.Desktop;

/// <summary>
/// The lines a windowed run logs about its speed: when its first frame was on screen, counted from the
/// process start, how many frames it drew in how long, how much processor time the frames after the first
/// took, what the game loop allocated once warm, and what the last frame showed. The benchmark reads them from the log.
/// </summary>
internal sealed class FrameRateLog
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly Stopwatch _sinceFirstFrame = new();
    /// <summary>Frames before the allocation count starts: the scenes, the language table and the first textures load in them.</summary>
    private const int WarmUpFrames = 300;

    private TimeSpan _processorAtFirstFrame;
    private long _allocatedAfterWarmUp;
    private int _frames;

    /// <summary>Counts a frame that was drawn; the first one logs the start-up time.</summary>
    public void FrameDrawn()
    {
        if (_frames == 0)
        {
            using var process = Process.GetCurrentProcess();
            Log.Info(WindowRunSentences.FirstFrame(DateTime.Now - process.StartTime));
            _processorAtFirstFrame = process.TotalProcessorTime;
            _sinceFirstFrame.Start();
        }
        if (_frames == WarmUpFrames)
        {
            _allocatedAfterWarmUp = GC.GetAllocatedBytesForCurrentThread();
        }
        _frames++;
    }

    public void Finished(FrameContent lastFrame)
    {
        // Read before the lines below are written: their own text is no part of what the frames allocated.
        var allocatedSinceWarmUp = GC.GetAllocatedBytesForCurrentThread() - _allocatedAfterWarmUp;
        Log.Info(WindowRunSentences.Rate(_frames, _watch.Elapsed));
        using var process = Process.GetCurrentProcess();
        Log.Info(WindowRunSentences.ProcessorTime(Math.Max(0, _frames - 1), process.TotalProcessorTime - _processorAtFirstFrame, _sinceFirstFrame.Elapsed));
        if (_frames > WarmUpFrames)
        {
            Log.Info(WindowRunSentences.SteadyAllocation(allocatedSinceWarmUp, _frames - WarmUpFrames, WarmUpFrames));
        }
        Log.Info(lastFrame.Sentence);
    }
}
