using Veverovi.Engine.Raylib;

namespace Veverovi.Bench;

/// <summary>
/// What one windowed run reported: its first frame after process start, the cost of its frames once warm (see
/// <see cref="WarmFrameMeter"/>; absent from a run too short to warm up), what its last frame showed, and its
/// peak memory.
/// </summary>
internal sealed record WindowFigures(double FirstFrameMs, WarmFigures? Warm, FrameContent? LastFrame, long PeakResidentBytes, string Source)
{
    public double FramesPerSecond => RequireWarm().FramesPerSecond;

    public double ProcessorMsPerFrame => RequireWarm().ProcessorMsPerFrame;

    public double CoresBusy => RequireWarm().CoresBusy;

    public double SteadyBytesPerFrame => RequireWarm().BytesPerFrame;

    private WarmFigures RequireWarm() =>
        Warm ?? throw new InvalidOperationException($"{Source} ended before its first {WarmFrameMeter.WarmUpFrames} frames were drawn");
}
