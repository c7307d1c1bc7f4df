namespace Veverovi.Engine.Timing;

/// <summary>A frame clock that only moves when told to, so tests are exact and fast.</summary>
public sealed class ManualClock : IFrameClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
    }
}
