namespace Veverovi.Bench;

/// <summary>What one windowed run reported: frames per second over its frames, its first frame after process start, and its peak memory.</summary>
internal sealed record WindowFigures(double FramesPerSecond, double FirstFrameMs, long PeakResidentBytes);
