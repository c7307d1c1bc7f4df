namespace Veverovi.Bench;

/// <summary>The frames of a windowed run after its warm-up: rate, processor time per frame and as a share of one core, bytes allocated a frame.</summary>
internal sealed record WarmFigures(double FramesPerSecond, double ProcessorMsPerFrame, double CoresBusy, double BytesPerFrame);
