namespace Veverovi.Engine.Audio;

/// <summary>A few copies of a voice, spread a little in pitch, which makes a thin tone warm and wide.</summary>
public readonly record struct Chorus(int Voices, double SpreadCents)
{
    public static Chorus None { get; } = new(1, 0);

    public static Chorus Soft { get; } = new(3, 9);

    /// <summary>The pitch factor of voice <paramref name="voice"/>, spread evenly across the cents.</summary>
    public double Detune(int voice)
    {
        if (Voices <= 1)
        {
            return 1;
        }
        var cents = SpreadCents * (2.0 * voice / (Voices - 1) - 1);
        return Math.Pow(2, cents / 1200);
    }
}
