/*
 * Checks clip building and envelopes on computed samples, without playing anything. Two tests
 * build clips through ClipBuilder and inspect length, peak and samples; the third reads Envelope
 * levels directly. The low sample rate makes a sample index equal to a millisecond, so times in
 * the code map straight to indices.
 */
using Veverovi.Engine.Audio;

namespace Veverovi.Engine.Tests.Audio;

public class ClipBuilderTests
{
    private const int Rate = 1000;

    [Fact]
    public void A_loop_keeps_its_length_and_wraps_what_sounds_past_its_end_to_its_start()
    {
        var note = new Tone(Waveform.Sine, PitchSlide.Steady(50), new Envelope(0, 0, 1f, 0), 0.5, 1f);

        // The note starts at 0.75 s and lasts 0.5 s, so its last 0.25 s passes the loop's end and
        // lands in samples 0 to 250.
        var loop = ClipBuilder.Loop(1.0, Rate).Add(note, 0.75).Build("loop", 0.5f);

        Assert.Equal(Rate, loop.SampleCount);
        Assert.True(Energy(loop, 0, 250) > 1f, "the tail wrapped to the start");
        Assert.Equal(0f, Energy(loop, 300, 700));
        Assert.Equal(0.5f, loop.Peak, 3);
    }

    [Fact]
    public void A_plain_mix_grows_to_its_last_sound_and_mixes_clips_in_at_their_time()
    {
        var blip = new ClipBuilder(Rate).Add(Tone.Pluck(Waveform.Triangle, 100, 0.1, 1f), 0).Build("blip", 1f);

        var twice = new ClipBuilder(Rate).Add(blip, 0).Add(blip, 2.0, 0.5f).Build("twice", 1f);

        Assert.Equal(2 * Rate + blip.SampleCount, twice.SampleCount);
        // Any scaling done by Build applies to both copies, so the 0.5 ratio survives it; only the
        // ratio is compared.
        Assert.Equal(twice.Samples[10] * 0.5f, twice.Samples[2 * Rate + 10], 5);
    }

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.05, 0.5f)]
    [InlineData(0.1, 1f)]
    [InlineData(0.3, 0.4f)]
    [InlineData(0.5, 0.4f)]
    [InlineData(0.55, 0.2f)]
    [InlineData(0.7, 0f)]
    public void Envelope_rises_falls_to_its_sustain_and_releases(double time, float expected)
    {
        // Attack ends at 0.1 s and decay at 0.3 s; release starts at the 0.5 s hold, so 0.55 s is
        // halfway down from 0.4, giving 0.2.
        var envelope = new Envelope(Attack: 0.1, Decay: 0.2, Sustain: 0.4f, Release: 0.1);
        Assert.Equal(expected, envelope.Level(time, hold: 0.5), 3);
    }

    private static float Energy(AudioClip clip, int from, int to)
    {
        var energy = 0f;
        for (var i = from; i < to; i++)
        {
            energy += clip.Samples[i] * clip.Samples[i];
        }
        return energy;
    }
}
