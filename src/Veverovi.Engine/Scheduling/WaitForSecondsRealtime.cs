namespace Veverovi.Engine.Scheduling;

/// <summary>Yielded from a routine: resume after this many unscaled seconds, ignoring the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
