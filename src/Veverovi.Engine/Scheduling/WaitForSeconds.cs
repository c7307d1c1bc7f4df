namespace Veverovi.Engine.Scheduling;

/// <summary>Yielded from a routine: resume after this many scaled game seconds have passed while it ran.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
