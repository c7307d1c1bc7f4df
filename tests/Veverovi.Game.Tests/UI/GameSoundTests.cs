/*
 * Checks the measured properties of the game's shared sound clips: loudness, length, a quiet
 * ending, a smooth music loop and a distinct sound for each clip. The theory receives clip names
 * and looks the clip up again, while the comparison of pairs runs every clip against the later
 * ones through the correlation helper.
 */
using Veverovi.Engine.Audio;
using Veverovi.Game.UI;

namespace Veverovi.Game.Tests.UI;

public class GameSoundTests
{
    private static readonly GameSoundClips Clips = GameSoundClips.Shared;

    public static TheoryData<string> ClipNames => new(Clips.All.Select(clip => clip.Name));

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_sound_is_audible_never_clips_and_is_no_louder_than_the_music(string name)
    {
        // Single also fails the test when two clips share a name.
        var clip = Clips.All.Single(candidate => candidate.Name == name);

        Assert.True(clip.Rms > 0.01f, $"{clip} is too quiet: rms {clip.Rms}");
        Assert.True(clip.Peak <= Clips.Music.Peak && clip.Rms <= Clips.Music.Rms, $"{clip} peaks at {clip.Peak}, rms {clip.Rms}");
        Assert.InRange(clip.LengthSeconds, 0.04, 12);
        // The music is left out because it loops, so its last sample runs on into its first and
        // need not be near zero.
        if (clip != Clips.Music)
        {
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{clip} ends with a click");
        }
    }

    [Fact]
    public void The_music_loop_is_several_seconds_and_joins_without_a_jump()
    {
        var music = Clips.Music.Samples;
        Assert.True(Clips.Music.LengthSeconds >= 8);
        Assert.True(MathF.Abs(music[^1] - music[0]) < 0.05f);
    }

    [Fact]
    public void No_two_sounds_are_alike()
    {
        var all = Clips.All;
        for (var a = 0; a < all.Count; a++)
        {
            for (var b = a + 1; b < all.Count; b++)
            {
                var likeness = Correlation(all[a], all[b]);
                // The bound is on waveform shape, since the correlation is normalized and a
                // quieter copy of a sound still scores near 1.
                Assert.True(likeness < 0.8, $"{all[a].Name} and {all[b].Name} are alike ({likeness:0.00})");
            }
        }
    }

    /// <summary>Normalized correlation of the clips' common start; 1 means the same sound.</summary>
    private static double Correlation(AudioClip first, AudioClip second)
    {
        var length = Math.Min(first.SampleCount, second.SampleCount);
        double product = 0, firstEnergy = 0, secondEnergy = 0;
        for (var i = 0; i < length; i++)
        {
            product += first.Samples[i] * second.Samples[i];
            firstEnergy += first.Samples[i] * first.Samples[i];
            secondEnergy += second.Samples[i] * second.Samples[i];
        }
        // Abs makes an inverted copy count as alike, and the tiny term keeps two silent clips from
        // dividing by zero: 0 / 1e-6 gives 0.
        return Math.Abs(product) / Math.Sqrt(firstEnergy * secondEnergy + 1e-12);
    }
}
