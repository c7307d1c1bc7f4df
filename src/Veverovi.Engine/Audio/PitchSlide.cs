namespace Veverovi.Engine.Audio;

/// <summary>A pitch that glides from one frequency to another over a time, evenly in musical intervals.</summary>
public readonly record struct PitchSlide(double FromHz, double ToHz, double Seconds)
{
    public static PitchSlide Steady(double hz) => new(hz, hz, 0);

    public double FrequencyAt(double time)
    {
        if (Seconds <= 0 || time >= Seconds)
        {
            return ToHz;
        }
        return FromHz * Math.Pow(ToHz / FromHz, Math.Max(time, 0) / Seconds);
    }
}
