using System.Diagnostics;

namespace Veverovi.Engine.Timing;

/// <summary>The frame clock of a real window: seconds since it was made.</summary>
public sealed class RealFrameClock : IFrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;
}
