namespace Veverovi.Engine.Audio;

/// <summary>
/// A mixing buffer that tones and clips are added into at given times, then turned into a clip at a
/// chosen peak level. A loop buffer has a fixed length and wraps what sounds past its end to its start,
/// so the loop joins without a seam.
/// </summary>
public sealed class ClipBuilder
{
    public const int DefaultSampleRate = 44100;

    private readonly int? _loopLength;
    private float[] _mix;
    private int _length;

    public ClipBuilder(int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _mix = new float[sampleRate];
    }

    private ClipBuilder(int sampleRate, int loopLength)
    {
        SampleRate = sampleRate;
        _loopLength = loopLength;
        _mix = new float[loopLength];
        _length = loopLength;
    }

    public static ClipBuilder Loop(double seconds, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        return new ClipBuilder(sampleRate, (int)Math.Round(seconds * sampleRate));
    }

    public int SampleRate { get; }

    public ClipBuilder Add(Tone tone, double atSeconds)
    {
        var start = ToSample(atSeconds);
        var count = (int)Math.Ceiling(tone.LengthSeconds * SampleRate);
        var voices = Math.Max(tone.Chorus.Voices, 1);
        for (var voice = 0; voice < voices; voice++)
        {
            var detune = tone.Chorus.Detune(voice);
            // Voices start a little apart in phase so they do not add up into one loud first cycle.
            var phase = voice / (double)voices * 0.37;
            for (var i = 0; i < count; i++)
            {
                var time = (double)i / SampleRate;
                phase += tone.Pitch.FrequencyAt(time) * detune / SampleRate;
                var level = tone.Envelope.Level(time, tone.Hold) * tone.Gain / voices;
                Mix(start + i, Oscillator.Sample(tone.Waveform, phase) * level);
            }
        }
        return this;
    }

    public ClipBuilder Add(AudioClip clip, double atSeconds, float gain = 1f)
    {
        if (clip.SampleRate != SampleRate)
        {
            throw new ArgumentException($"{clip.Name} has {clip.SampleRate} Hz, this mix {SampleRate} Hz", nameof(clip));
        }
        var start = ToSample(atSeconds);
        var samples = clip.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            Mix(start + i, samples[i] * gain);
        }
        return this;
    }

    /// <summary>The mix scaled so its loudest sample sits at <paramref name="peak"/> (at most 1, so nothing clips).</summary>
    public AudioClip Build(string name, float peak)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(peak, 1f);
        var samples = _mix[.._length];
        var loudest = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        if (loudest > 0f)
        {
            var scale = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }
        return new AudioClip(name, samples, SampleRate);
    }

    private int ToSample(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        return (int)Math.Round(seconds * SampleRate);
    }

    private void Mix(int index, float value)
    {
        if (_loopLength is { } loop)
        {
            _mix[index % loop] += value;
            return;
        }
        if (index >= _mix.Length)
        {
            Array.Resize(ref _mix, Math.Max(_mix.Length * 2, index + 1));
        }
        _mix[index] += value;
        _length = Math.Max(_length, index + 1);
    }
}
