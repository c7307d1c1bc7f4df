namespace Veverovi.Engine.Audio;

/// <summary>
/// An attack-decay-sustain-release loudness curve in seconds. The note is held for a time, then released;
/// release starts from whatever level the note had reached, so short notes never click.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, float Sustain, double Release)
{
    /// <summary>A struck sound: instant rise, then a fade over <paramref name="decay"/> seconds with nothing held.</summary>
    public static Envelope Pluck(double decay) => new(0.003, decay, 0f, 0.02);

    public double LengthSeconds(double hold) => hold + Release;

    public float Level(double time, double hold)
    {
        if (time < 0)
        {
            return 0f;
        }
        if (time < hold)
        {
            return Held(time);
        }
        var released = time - hold;
        return released >= Release ? 0f : Held(hold) * (float)(1 - released / Release);
    }

    private float Held(double time)
    {
        if (time < Attack)
        {
            return (float)(time / Attack);
        }
        var decaying = time - Attack;
        if (decaying < Decay)
        {
            // An exponential-like fall reads as natural; the curve meets the sustain level exactly at the end.
            var left = 1 - decaying / Decay;
            return Sustain + (1 - Sustain) * (float)(left * left);
        }
        return Sustain;
    }
}
