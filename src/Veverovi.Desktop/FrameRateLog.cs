using System.Diagnostics;
using System.Globalization;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Desktop;

/// <summary>
/// The two lines a windowed run logs about its speed: when its first frame was on screen, counted from the
/// process start, and how many frames it drew in how long. The benchmark reads both from the log.
/// </summary>
internal sealed class FrameRateLog
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private int _frames;

    /// <summary>Counts a frame that was drawn; the first one logs the start-up time.</summary>
    public void FrameDrawn()
    {
        if (_frames == 0)
        {
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame on screen {sinceStart.TotalMilliseconds:0} ms after process start"));
        }
        _frames++;
    }

    public void Finished()
    {
        var seconds = _watch.Elapsed.TotalSeconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Drew {_frames} frames in {seconds:0.000} s ({_frames / seconds:0.0} per second)"));
    }
}
