namespace Veverovi.Engine.Audio;

/// <summary>A sound held in memory: mono samples from -1 to 1 at a sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int SampleCount => _samples.Length;

    public double LengthSeconds => (double)_samples.Length / SampleRate;

    /// <summary>The largest absolute sample; above 1 the sound would clip.</summary>
    public float Peak => _samples.Length == 0 ? 0f : _samples.Max(MathF.Abs);

    /// <summary>The root mean square level, a measure of loudness.</summary>
    public float Rms => _samples.Length == 0 ? 0f : MathF.Sqrt(_samples.Sum(sample => sample * sample) / _samples.Length);

    public override string ToString() => $"{Name} ({LengthSeconds:0.00} s)";
}
