/*
 * Checks shake tweens on a plain Vector3 that the tween reads and writes through delegates.
 * RecordShake installs a manager with a chosen random seed, steps it frame by frame and returns
 * the value after each update, so two tests can judge a whole path. The third test runs a move and
 * a shake on one variable with the base class's manager and Run.
 */
using System.Numerics;
using Veverovi.Engine.Tweening;

namespace Veverovi.Engine.Tests.Tweening;

public class ShakeTweenTests : TweenTestBase
{
    private static readonly Vector3 Origin = new(3f, -2f, 7f);

    [Fact]
    public void A_seeded_shake_repeats_stays_within_its_strength_on_its_axes_and_ends_exactly_at_rest()
    {
        var settings = new ShakeSettings(0.5f, new Vector3(0f, 0f, 50f));

        var first = RecordShake(settings, seed: 7);
        var again = RecordShake(settings, seed: 7);
        var otherSeed = RecordShake(settings, seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, otherSeed);
        Assert.All(first, v => Assert.Equal((Origin.X, Origin.Y), (v.X, v.Y)));
        Assert.All(first, v => Assert.InRange(v.Z - Origin.Z, -50f, 50f));
        // Without this lower bound, a shake that never left Origin would satisfy the range check.
        Assert.Contains(first, v => Math.Abs(v.Z - Origin.Z) > 10f);
        Assert.Equal(Origin, first[^1]);
    }

    [Fact]
    public void Snapping_shows_whole_numbers_and_fading_out_calms_the_end_of_the_shake()
    {
        var path = RecordShake(new ShakeSettings(1f, new Vector3(40f, 40f, 0f), Vibrato: 20, Snapping: true), seed: 3);

        Assert.All(path, v => Assert.Equal(Vector3.Round(v), v));
        var early = path.Take(path.Count / 4).Max(v => Vector3.Distance(v, Vector3.Round(Origin)));
        var late = path.Skip(path.Count * 3 / 4).Max(v => Vector3.Distance(v, Vector3.Round(Origin)));
        Assert.True(late < early / 2, $"late {late} against early {early}");
    }

    [Fact]
    public void A_shake_during_a_move_of_the_same_value_jitters_around_the_moving_place()
    {
        var box = Vector3.Zero;
        Tweens.To(this, () => box, v => box = v, new Vector3(100f, 0f, 0f), 1f).WithEase(Ease.Linear);
        Tweens.Shake(this, () => box, v => box = v, new ShakeSettings(0.5f, new Vector3(0f, 5f, 0f)));

        Run(0.25f);
        Assert.Equal(25f, box.X, 4);
        Assert.InRange(box.Y, -5f, 5f);
        // Three more steps bring the clock to 1 s, past the 0.5 s shake, so no leftover offset may
        // remain.
        Run(0.25f, 3);

        Assert.Equal(new Vector3(100f, 0f, 0f), box);
    }

    private List<Vector3> RecordShake(ShakeSettings settings, int seed)
    {
        // Replaces the base class's manager as the current one, so the loop must update Current:
        // Run would still step the old manager.
        TweenManager.Current = new TweenManager(new Random(seed));
        var value = Origin;
        var path = new List<Vector3>();
        Tweens.Shake(this, () => value, v => value = v, settings);
        // A 0.5 s shake takes about 30 frames; the cap of 120 ends the loop if the tween never
        // finishes.
        for (var frame = 0; frame < 120 && Tweens.IsTweening(this); frame++)
        {
            TweenManager.Current.Update(1f / 60f, 1f / 60f);
            path.Add(value);
        }
        return path;
    }
}
