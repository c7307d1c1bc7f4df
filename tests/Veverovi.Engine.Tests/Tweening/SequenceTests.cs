/*
 * Checks sequences, which play tweens, pauses and callbacks along one timeline. Callbacks are
 * recorded through Note with the number of the frame they ran on, so one list shows both their
 * order and their timing. Two tests share the timeline from BuildTimeline: one plays it through,
 * the other completes it early. The rest cover loops, a changed time scale and the steps a
 * sequence must refuse.
 */
using Veverovi.Engine.Tweening;

namespace Veverovi.Engine.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    private readonly object _owner = new();
    private readonly List<string> _events = new();
    private float _a;
    private float _b;
    private float _c;

    [Fact]
    public void Steps_intervals_joins_and_callbacks_happen_on_the_frames_that_reach_them()
    {
        BuildTimeline();

        // At 0.3 s the first tween is done and the pause lasts until 0.5 s, so b and c have not
        // moved.
        Run(0.1f, 3);
        Assert.Equal((1f, 0f, 0f), (_a, _b, _c));
        Run(0.1f, 4);

        Assert.Equal(["early@1", "a done@2", "callback@5", "b done@6", "c done@7", "sequence done@7"], _events);
        Assert.Equal((1f, 1f, 1f), (_a, _b, _c));
    }

    [Fact]
    public void Completing_a_sequence_runs_the_callbacks_it_skips_and_leaves_every_step_at_its_end()
    {
        BuildTimeline();
        Run(0.1f, 2);

        // The count is 1 because the steps belong to the sequence and are not counted on their
        // own.
        Assert.Equal(1, Tweens.Complete(_owner));

        // No frame passes while completing, so the skipped events are all stamped 2, yet they
        // still come in timeline order.
        Assert.Equal(["early@1", "a done@2", "callback@2", "b done@2", "c done@2", "sequence done@2"], _events);
        Assert.Equal((1f, 1f, 1f), (_a, _b, _c));
    }

    [Fact]
    public void A_restart_loop_replays_its_callbacks_every_cycle_and_carries_the_overshoot()
    {
        Tweens.Sequence(_owner)
            .AppendCallback(() => Note("start"))
            .Append(Tweens.To(_owner, () => _a, v => _a = v, 1f, 0.4f).WithEase(Ease.Linear))
            .AppendCallback(() => Note("end"))
            .WithLoops(2)
            .OnComplete(() => Note("done"));

        Run(0.3f);
        Assert.Equal(0.75f, _a, 4);
        // At 0.6 s the second cycle of 0.4 s is 0.2 s old, so the value is halfway again. Crossing
        // the border runs "end" before the next "start", both on frame 2.
        Run(0.3f);
        Assert.Equal(0.5f, _a, 4);
        Run(0.3f);

        Assert.Equal(["start@1", "end@2", "start@2", "end@3", "done@3"], _events);
        Assert.Equal(1f, _a);
    }

    [Fact]
    public void A_yoyo_sequence_swings_its_parallel_steps_back_and_follows_a_time_scale_changed_in_flight()
    {
        var sequence = Tweens.Sequence(_owner)
            .Append(Tweens.To(_owner, () => _a, v => _a = v, -70f, 0.2f).WithEase(Ease.Linear))
            .Join(Tweens.To(_owner, () => _b, v => _b = v, 70f, 0.2f).WithEase(Ease.Linear))
            .WithLoops(-1, LoopMode.Yoyo);

        Run(0.1f);
        Assert.Equal((-35f, 35f), (_a, _b));
        // At 0.25 s the way back is 0.05 s old, a quarter of it, so a stands at -70 * 0.75 =
        // -52.5.
        Run(0.15f);
        Assert.Equal(-52.5f, _a, 3);
        sequence.TimeScale = 2f;
        // At double speed this frame covers 0.2 s: 0.15 s to finish the way back and 0.05 s
        // forward again, a quarter of -70.
        Run(0.1f);

        Assert.Equal(-17.5f, _a, 3);
        Assert.Equal(17.5f, _b, 3);
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void A_sequence_refuses_what_it_could_not_play()
    {
        var playing = Tweens.To(_owner, () => _a, v => _a = v, 1f, 1f);
        var outer = Tweens.Sequence();
        var inner = Tweens.Sequence();
        outer.Append(inner);
        // This frame starts the first tween and the outer sequence. The endless tween is created
        // after it, so that it is refused for its loops and not for playing already.
        Run(0.1f);
        var endless = Tweens.To(_owner, () => _a, v => _a = v, 1f, 1f).WithLoops(-1);

        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(playing));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(endless));
        Assert.Throws<InvalidOperationException>(() => outer.AppendInterval(1f));
        // Once appended to another sequence, the inner one can no longer be extended.
        Assert.Throws<InvalidOperationException>(() => inner.Append(Tweens.DelayedCall(null, 1f, () => { })));
        var fresh = Tweens.Sequence();
        Assert.Throws<ArgumentException>(() => fresh.Append(fresh));
    }

    /// <summary>a 0–0.2, pause to 0.5, callback at 0.5, b 0.5–0.6 joined by c 0.5–0.7, an early callback at 0.1.</summary>
    private void BuildTimeline() =>
        Tweens.Sequence(_owner)
            .Append(Tweens.To(_owner, () => _a, v => _a = v, 1f, 0.2f).OnComplete(() => Note("a done")))
            .AppendInterval(0.3f)
            .AppendCallback(() => Note("callback"))
            .Append(Tweens.To(_owner, () => _b, v => _b = v, 1f, 0.1f).OnComplete(() => Note("b done")))
            .Join(Tweens.To(_owner, () => _c, v => _c = v, 1f, 0.2f).OnComplete(() => Note("c done")))
            .InsertCallback(0.1f, () => Note("early"))
            .OnComplete(() => Note("sequence done"));

    /// <summary>
    /// The stamp is the frame that is running when the callback is called, not the planned time.
    /// </summary>
    private void Note(string name) => _events.Add($"{name}@{Frame}");
}
