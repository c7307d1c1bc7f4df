namespace Veverovi.Engine.Audio;

public static class Oscillator
{
    /// <summary>The waveform's value at a phase measured in cycles (any real number; only the fraction counts).</summary>
    public static float Sample(Waveform waveform, double phase)
    {
        var cycle = phase - Math.Floor(phase);
        return waveform switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * cycle),
            Waveform.Triangle => (float)(cycle < 0.25 ? 4 * cycle : cycle < 0.75 ? 2 - 4 * cycle : 4 * cycle - 4),
            _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, null),
        };
    }
}
