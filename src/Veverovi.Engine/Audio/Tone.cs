namespace Veverovi.Engine.Audio;

/// <summary>One synthesized note: a waveform at a (possibly sliding) pitch, shaped by an envelope.</summary>
public sealed record Tone(Waveform Waveform, PitchSlide Pitch, Envelope Envelope, double Hold, float Gain)
{
    public Chorus Chorus { get; init; } = Chorus.None;

    /// <summary>A struck note of a waveform at one frequency that fades over <paramref name="decay"/> seconds.</summary>
    public static Tone Pluck(Waveform waveform, double hz, double decay, float gain) =>
        new(waveform, PitchSlide.Steady(hz), Envelope.Pluck(decay), decay, gain);

    public double LengthSeconds => Envelope.LengthSeconds(Hold);
}
