using System.Globalization;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// The sentences a windowed run logs about its speed, shared by the desktop and the benchmark's own raylib
/// programs, so one reader serves all of them.
/// </summary>
public static class WindowRunSentences
{
    public static string FirstFrame(TimeSpan sinceStart) => Format($"First frame on screen {sinceStart.TotalMilliseconds:0} ms after process start");

    public static string Rate(int frames, TimeSpan elapsed) =>
        Format($"Drew {frames} frames in {elapsed.TotalSeconds:0.000} s ({frames / elapsed.TotalSeconds:0.0} per second)");

    /// <summary>
    /// The frames after a warm-up (start-up and first loads excluded): their rate, the process's processor time
    /// and what the drawing thread allocated over them.
    /// </summary>
    public static string Warm(int frames, int warmUpFrames, TimeSpan elapsed, TimeSpan processor, long bytes) =>
        Format($"After the first {warmUpFrames} frames: drew {frames} frames in {elapsed.TotalSeconds:0.000} s ({frames / elapsed.TotalSeconds:0.0} per second), used {processor.TotalMilliseconds:0.0} ms of processor time, allocated {bytes} bytes on the main thread");

    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
