/*
 * Checks the rules of the tween manager: killing, replacing, restarting, replaying, callback
 * errors and memory use. Tests start tweens through the static Tweens facade, which works on the
 * manager made current by the base class, and then move time by hand with Run. Two plain objects
 * serve as targets, so a test can show that an action on one leaves the other alone. The expected
 * numbers follow from linear easing and the summed steps.
 */
using System.Numerics;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Tweening;

namespace Veverovi.Engine.Tests.Tweening;

public class TweenManagerTests : TweenTestBase
{
    private readonly object _owner = new();
    private readonly object _other = new();
    private float _value;

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Killing_a_target_cancels_its_pending_delayed_call_unless_asked_to_complete(bool complete, int calls)
    {
        var ownerCalls = 0;
        var otherCalls = 0;
        var kills = 0;
        // Counts kills apart from calls, because the kill callback has to run once whether or not
        // the delayed call is completed.
        Tweens.DelayedCall(_owner, 1f, () => ownerCalls++).OnKill(() => kills++);
        Tweens.DelayedCall(_other, 1f, () => otherCalls++);
        Run(0.5f);

        Assert.Equal(1, Tweens.Kill(_owner, complete));
        Assert.Equal(calls, ownerCalls);
        Assert.Equal(1, kills);
        Assert.False(Tweens.IsTweening(_owner));

        // Takes the clock to 1.5 s, past the 1 s delay, so a cancelled call that was still pending
        // would show up here.
        Run(0.5f, 2);
        Assert.Equal(calls, ownerCalls);
        Assert.Equal(1, otherCalls);
    }

    [Fact]
    public void Killing_a_target_also_stops_its_steps_inside_a_sequence_bound_elsewhere()
    {
        var other = 0f;
        // The sequence is given no target of its own, so Kill has to find the owner's step inside
        // it. The joined step belongs to the other target and must still reach 1.
        Tweens.Sequence()
            .Append(Tweens.To(_owner, () => _value, v => _value = v, 1f, 1f))
            .Join(Tweens.To(_other, () => other, v => other = v, 1f, 1f));
        Run(0.5f);
        var stoppedAt = _value;

        Assert.True(Tweens.IsTweening(_owner));
        Assert.Equal(1, Tweens.Kill(_owner));
        Run(0.5f);

        Assert.Equal(stoppedAt, _value);
        Assert.Equal(1f, other);
    }

    [Theory]
    [InlineData(true, "scale", true)]
    [InlineData(true, "position", false)]
    [InlineData(false, "scale", false)]
    public void A_new_tween_on_the_same_property_of_the_same_target_replaces_the_old_one(
        bool sameTarget, string property, bool replaced)
    {
        var oldCompleted = false;
        var oldKilled = false;
        var second = 0f;
        Tweens.To(_owner, () => _value, v => _value = v, 10f, 1f, "scale")
            .WithEase(Ease.Linear).OnComplete(() => oldCompleted = true).OnKill(() => oldKilled = true);
        Run(0.5f);
        Assert.Equal(5f, _value, 4);

        // When no replacement is expected, the new tween drives a separate variable, so _value
        // shows the old tween's progress alone.
        Func<float> read = replaced ? () => _value : () => second;
        Action<float> write = replaced ? v => _value = v : v => second = v;
        Tweens.To(sameTarget ? _owner : _other, read, write, 0f, 1f, property).WithEase(Ease.Linear);
        Run(0.25f);

        Assert.Equal(replaced, oldKilled);
        // A replacement starts from the current 5 and heads for 0 over 1 s, so a quarter of the
        // way it is at 3.75. An old tween left alone is at 0.75 s of its run from 0 to 10, which
        // is 7.5.
        Assert.Equal(replaced ? 3.75f : 7.5f, _value, 4);
        Run(0.5f);
        Assert.Equal(!replaced, oldCompleted);
    }

    [Fact]
    public void Restarting_all_rewinds_values_and_delays_and_plays_again()
    {
        var calls = 0;
        Tweens.To(_owner, () => _value, v => _value = v, 1f, 0.4f).WithDelay(0.2f).WithEase(Ease.Linear);
        Tweens.DelayedCall(_owner, 0.5f, () => calls++);
        Run(0.4f);
        // The 0.2 s delay uses up half of the 0.4 s, leaving 0.2 s of a 0.4 s run: 0.5.
        Assert.Equal(0.5f, _value, 4);

        Tweens.RestartAll();
        // The start value is written back by RestartAll itself, before another frame runs.
        Assert.Equal(0f, _value);
        Run(0.2f);
        Assert.Equal(0f, _value);
        Run(0.2f);
        // Only 0.4 s have passed since the restart. Had the delayed call kept its earlier 0.4 s,
        // it would have fired by now.
        Assert.Equal(0, calls);
        Run(0.2f);

        Assert.Equal(1f, _value);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_failing_callback_stops_its_own_tween_logs_once_and_the_others_still_run()
    {
        var errors = new List<LogEntry>();
        void Collect(LogEntry entry) => errors.Add(entry);
        // Log.Written is static, so the handler is removed in the finally block even when an
        // assertion fails; otherwise later tests would add to this list.
        Log.Written += Collect;
        try
        {
            var failing = Tweens.To(_owner, () => 0f, _ => { }, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
            Tweens.To(_other, () => _value, v => _value = v, 1f, 0.2f);
            // The second frame matters: a tween that stayed active after throwing would log a
            // second error.
            Run(0.1f, 2);

            Assert.False(failing.IsActive);
            Assert.Equal(1f, _value);
            var error = Assert.Single(errors);
            Assert.Equal(LogLevel.Error, error.Level);
            Assert.IsType<InvalidOperationException>(error.Exception);
        }
        finally
        {
            Log.Written -= Collect;
        }
    }

    [Fact]
    public void Updating_running_tweens_allocates_nothing()
    {
        var count = 0;
        var position = Vector3.Zero;
        Tweens.To(_owner, () => _value, v => _value = v, 1f, 0.3f).WithLoops(-1, LoopMode.Yoyo).OnUpdate(() => count++);
        Tweens.Sequence(_other)
            .Append(Tweens.To(_other, () => position, v => position = v, Vector3.One, 0.2f))
            .AppendInterval(0.1f)
            .AppendCallback(() => count++)
            .WithLoops(-1);
        Tweens.Shake(_owner, () => position, v => position = v, new ShakeSettings(1000f, Vector3.One), "shake");
        Tweens.DelayedCall(_other, 1000f, () => count++);
        // Ten frames run before counting, so one-time allocations of the first updates stay out of
        // the measurement.
        Run(1f / 60f, 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(1f / 60f, 600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The yoyo tween, the sequence, the shake and the delayed call make four; the tween
        // appended to the sequence is not counted separately.
        Assert.Equal(4, Manager.ActiveCount);
    }

    [Fact]
    public void An_ended_shake_replayed_every_period_shakes_again_from_where_it_rests_and_makes_no_garbage()
    {
        var position = new Vector3(5f, 0f, 0f);
        var shake = Tweens.Shake(_owner, () => position, v => position = v, new ShakeSettings(0.5f, Vector3.One), "shake");
        Run(0.1f, 10);
        Assert.Equal(new Vector3(5f, 0f, 0f), position);
        // Moves the resting place after the shake has ended, so a replay that reused its old start
        // would finish at 5 instead of 7.
        position = new Vector3(7f, 0f, 0f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        shake.Replay();
        // The second call meets a shake that is already playing again and must neither disturb it
        // nor add another.
        shake.Replay();
        Run(0.1f, 2);
        var shaking = position;
        Run(0.1f, 8);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEqual(new Vector3(7f, 0f, 0f), shaking);
        Assert.Equal(new Vector3(7f, 0f, 0f), position);
        Assert.Equal(0, allocated);
        Assert.Equal(0, Manager.ActiveCount);
    }

    [Fact]
    public void Replaying_a_tween_that_still_plays_changes_nothing_and_a_sequence_cannot_replay()
    {
        var tween = Tweens.To(_owner, () => _value, v => _value = v, 1f, 1f).WithEase(Ease.Linear);
        Run(0.5f);
        tween.Replay();
        Run(0.25f);

        // A replay that restarted the tween would not give 0.75, the value for 0.5 s plus 0.25 s
        // without interruption.
        Assert.Equal(0.75f, _value, 3);
        Assert.Equal(1, Manager.ActiveCount);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence(_other).Replay());
    }
}
