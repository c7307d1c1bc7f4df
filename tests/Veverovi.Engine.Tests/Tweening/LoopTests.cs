/*
 * Checks how tweens repeat: restarting, swinging back, running without end and refusing bad
 * counts. The tests step time by hand through the base class and compare the property with the
 * point the current cycle should have reached.
 */
using Veverovi.Engine.Tweening;

namespace Veverovi.Engine.Tests.Tweening;

public class LoopTests : TweenTestBase
{
    private readonly object _owner = new();
    private float _value;

    /// <summary>Steps of 0.6 s through one-second cycles: every step after the first crosses into a new cycle.</summary>
    [Theory]
    [InlineData(LoopMode.Restart, 3, new[] { 0.6f, 0.2f, 0.8f, 0.4f, 1f })]
    [InlineData(LoopMode.Yoyo, 3, new[] { 0.6f, 0.8f, 0.2f, 0.4f, 1f })]
    [InlineData(LoopMode.Yoyo, 2, new[] { 0.6f, 0.8f, 0.2f, 0f })]
    public void Loops_carry_the_overshoot_of_a_step_into_the_next_cycle(LoopMode mode, int loops, float[] shown)
    {
        var tween = Tweens.To(_owner, () => _value, v => _value = v, 1f, 1f).WithEase(Ease.Linear).WithLoops(loops, mode);

        foreach (var expected in shown)
        {
            Assert.True(tween.IsActive);
            Run(0.6f);
            Assert.Equal(expected, _value, 4);
        }
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void An_endless_yoyo_keeps_swinging_and_completing_it_ends_its_current_cycle()
    {
        var completions = 0;
        var tween = Tweens.To(_owner, () => _value, v => _value = v, 1f, 0.4f)
            .WithEase(Ease.Linear).WithLoops(-1, LoopMode.Yoyo).OnComplete(() => completions++);

        // 48 steps are 4.8 s, or twelve cycles of 0.4 s, so the value is back at 0 and the next
        // cycle runs forward. Completing it therefore ends at 1.
        Run(0.1f, 48);
        Assert.True(tween.IsActive);
        Assert.Equal(0f, _value, 4);
        Run(0.1f);
        Assert.Equal(0.25f, _value, 4);

        tween.Complete();

        Assert.Equal(1f, _value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_relative_restart_loop_replays_the_same_stretch_instead_of_creeping()
    {
        _value = 5f;
        // Each cycle runs from 5 to 8. Were the start read again per cycle, the second would run
        // from 8 to 11.
        Tweens.To(_owner, () => _value, v => _value = v, 3f, 0.5f).Relative().WithLoops(3);

        Run(0.25f);
        var firstCycle = _value;
        Run(0.5f);
        Assert.Equal(firstCycle, _value, 5);
        Run(0.5f);
        Assert.Equal(firstCycle, _value, 5);
        Run(0.25f);

        Assert.Equal(8f, _value);
    }

    /// <summary>
    /// Minus one is the only negative count allowed, and it means endless.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_loop_count_of_zero_or_below_minus_one_is_refused(int loops)
    {
        var tween = Tweens.To(_owner, () => _value, v => _value = v, 1f, 1f);

        Assert.Throws<ArgumentOutOfRangeException>(() => tween.WithLoops(loops));
    }
}
