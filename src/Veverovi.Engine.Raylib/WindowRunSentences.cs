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

    /// <summary>The process's processor time (every thread, the driver's too) over the frames after the first.</summary>
    public static string ProcessorTime(int frames, TimeSpan processor, TimeSpan elapsed) =>
        Format($"Used {processor.TotalMilliseconds:0.0} ms of processor time over {frames} frames in {elapsed.TotalSeconds:0.000} s");

    /// <summary>What the game loop's thread allocated over the frames after a warm-up (start-up and first loads excluded).</summary>
    public static string SteadyAllocation(long bytes, int frames, int warmUpFrames) =>
        Format($"Allocated {bytes} bytes on the main thread over {frames} frames after the first {warmUpFrames}");

    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
