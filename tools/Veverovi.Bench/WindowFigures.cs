using Veverovi.Engine.Raylib;

namespace Veverovi.Bench;

/// <summary>
/// What one windowed run reported: frames per second over its frames, its first frame after process start, the
/// processor time of its frames after the first (per frame and as a share of one core), what its last frame
/// showed and what its game loop allocated a frame once warm, when it says so, and its peak memory.
/// </summary>
internal sealed record WindowFigures(
    double FramesPerSecond, double FirstFrameMs, double ProcessorMsPerFrame, double CoresBusy, FrameContent? LastFrame, double? SteadyBytesPerFrame, long PeakResidentBytes);
