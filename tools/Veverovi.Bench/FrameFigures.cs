namespace Veverovi.Bench;

/// <summary>Frame times of one measured stretch, with the bytes its frames allocated on average and at most.</summary>
internal sealed record FrameFigures(Samples Times, double MeanBytes, long MostBytes);
