/*
 * Checks single tweens: when they end, which values they run between, how far a frame moves them
 * and which settings they refuse. Each test creates a tween through Tweens on a field or local
 * variable, steps the frames with Run and reads the value back. Linear easing is set where a value
 * in mid-flight is checked, so the expected number is a plain share of the way.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;

namespace Veverovi.Engine.Tests.Tweening;

public class PropertyTweenTests : TweenTestBase
{
    private readonly object _owner = new();
    private float _value;

    /// <summary>
    /// In each row, step times frames is 0.3 s, the tween's duration. Adding such steps as floats
    /// can land slightly beside 0.3, yet the tween must end on exactly that frame, neither one
    /// early nor one late.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3)]
    [InlineData(1f / 60f, 18)]
    [InlineData(1f / 30f, 9)]
    [InlineData(0.05f, 6)]
    [InlineData(0.3f / 7f, 7)]
    [InlineData(0.3f, 1)]
    public void A_tween_of_a_third_of_a_second_is_exactly_done_after_that_much_stepping(float step, int frames)
    {
        var completions = 0;
        Tweens.To(_owner, () => _value, v => _value = v, 0.7f, 0.3f).OnComplete(() => completions++);

        Run(step, frames - 1);
        Assert.Equal(0, completions);
        Assert.NotEqual(0.7f, _value);

        Run(step);
        Assert.Equal(1, completions);
        Assert.Equal(0.7f, _value);
        // A finished tween must also leave the manager.
        Assert.Equal(0, Manager.ActiveCount);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_the_property_has_when_the_delay_is_over()
    {
        _value = 10f;
        Tweens.To(_owner, () => _value, v => _value = v, 20f, 0.4f).WithDelay(0.2f).WithEase(Ease.Linear);

        Run(0.1f);
        Assert.Equal(10f, _value);
        // Changed during the delay, so the tween has to start from 0. After 0.4 s it is 0.2 s into
        // its 0.4 s, halfway to 20, and shows 10; a start value read at creation would give 15.
        _value = 0f;
        Run(0.1f, 3);

        Assert.Equal(10f, _value, 4);
    }

    /// <summary>
    /// The property holds 5 and the target is 12. Relative adds the target to the start, giving 17.
    /// From plays from the given value back to the 5 the property had, so 12 is not used; with
    /// Relative, the -4 counts from 5 and the tween starts at 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5f, 12f)]
    [InlineData(true, false, 5f, 17f)]
    [InlineData(false, true, -4f, 5f)]
    [InlineData(true, true, 1f, 5f)]
    public void Relative_and_from_tweens_choose_their_ends(bool relative, bool from, float shownAtOnce, float shownAtEnd)
    {
        _value = 5f;
        var tween = Tweens.To(_owner, () => _value, v => _value = v, 12f, 1f).WithEase(Ease.Linear);
        if (from)
        {
            tween.From(-4f);
        }
        if (relative)
        {
            tween.Relative();
        }
        // No frame has run yet: From and Relative must show their start value at once.
        Assert.Equal(shownAtOnce, _value);

        Run(0.5f);
        Assert.Equal((shownAtOnce + shownAtEnd) / 2f, _value, 4);

        Run(0.5f);
        Assert.Equal(shownAtEnd, _value);
    }

    [Fact]
    public void An_alpha_fade_keeps_the_colour_and_a_colour_tween_lands_on_its_target()
    {
        var tint = new Color(0.2f, 0.4f, 0.6f, 1f);
        var background = Color.Black;
        // Only the alpha may move: red, green and blue are compared exactly, halfway and at the
        // end.
        Tweens.Alpha(_owner, () => tint, c => tint = c, 0f, 0.5f).WithEase(Ease.Linear);
        Tweens.To(_owner, () => background, c => background = c, Color.FromHex("#FF8000"), 0.5f);

        Run(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), tint);

        Run(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), tint);
        Assert.Equal(Color.FromHex("#FF8000"), background);
    }

    [Fact]
    public void A_value_tween_reports_every_step_from_its_own_start()
    {
        var seen = new List<Vector2>();
        Tweens.Value(_owner, Vector2.Zero, new Vector2(4f, -2f), 0.2f, seen.Add).WithEase(Ease.Linear);

        Run(0.1f, 2);

        // Two frames give two reports; the start value itself is not reported.
        Assert.Equal([new Vector2(2f, -1f), new Vector2(4f, -2f)], seen);
    }

    /// <summary>
    /// The tween goes from 0 to 1 in one second, so the value equals the time moved. The last row
    /// uses the unscaled 0.4 s at half speed, 0.2, and the third still moves although the scaled
    /// step is zero.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.1f, 0.5f, 0.1f)]
    [InlineData(2f, false, 0.1f, 0.5f, 0.2f)]
    [InlineData(1f, true, 0f, 0.25f, 0.25f)]
    [InlineData(0.5f, true, 0.1f, 0.4f, 0.2f)]
    public void Time_scale_and_unscaled_time_decide_how_far_a_frame_moves(
        float timeScale, bool unscaled, float deltaTime, float unscaledDeltaTime, float expected)
    {
        var tween = Tweens.To(_owner, () => _value, v => _value = v, 1f, 1f).WithEase(Ease.Linear).WithTimeScale(timeScale);
        if (unscaled)
        {
            tween.Unscaled();
        }

        Run(deltaTime, unscaledStep: unscaledDeltaTime);

        Assert.Equal(expected, _value, 5);
    }

    /// <summary>
    /// NaN compares false with everything, so a test for negative numbers alone would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_duration_that_is_not_a_time_is_refused(float duration)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(_owner, () => _value, v => _value = v, 1f, duration));
    }

    [Fact]
    public void Settings_that_change_timing_are_refused_once_the_tween_plays()
    {
        var tween = Tweens.To(_owner, () => _value, v => _value = v, 1f, 1f);
        // One frame is enough for the tween to count as playing.
        Run(0.1f);

        Assert.Throws<InvalidOperationException>(() => tween.WithDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.From(0f));
    }

    [Fact]
    public void Without_a_running_manager_the_facade_says_so()
    {
        TweenManager.Current = null;

        var error = Assert.Throws<InvalidOperationException>(() => Tweens.DelayedCall(_owner, 1f, () => { }));
        // The message has to name the property, so that the caller learns what to set.
        Assert.Contains("TweenManager.Current", error.Message);
    }
}
