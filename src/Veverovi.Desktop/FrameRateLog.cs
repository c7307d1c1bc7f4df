using System.Diagnostics;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Raylib;

namespace Veverovi.Desktop;

/// <summary>
/// The lines a windowed run logs about its speed: when its first frame was on screen, counted from the
/// process start, how many frames it drew in how long, what the frames cost once warm (rate, processor time,
/// the game loop's allocation) and what the last frame showed. The benchmark reads them from the log.
/// </summary>
internal sealed class FrameRateLog
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly WarmFrameMeter _warm = new();

    /// <summary>Counts a frame that was drawn; the first one logs the start-up time.</summary>
    public void FrameDrawn()
    {
        if (_warm.FramesDrawn == 0)
        {
            using var process = Process.GetCurrentProcess();
            Log.Info(WindowRunSentences.FirstFrame(DateTime.Now - process.StartTime));
        }
        _warm.FrameDrawn();
    }

    public void Finished(FrameContent lastFrame)
    {
        // Read before any line is written: the log's own text is no part of what the frames allocated.
        var warm = _warm.Sentence();
        Log.Info(WindowRunSentences.Rate(_warm.FramesDrawn, _watch.Elapsed));
        if (warm is not null)
        {
            Log.Info(warm);
        }
        Log.Info(lastFrame.Sentence);
    }
}
