namespace Veverovi.Engine.Timing;

/// <summary>A monotonic source of seconds that drives the frame loop.</summary>
public interface IFrameClock
{
    double Seconds { get; }
}
