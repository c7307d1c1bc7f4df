/*
 * Checks the tween shortcuts of Transform when a HeadlessHost drives them. The constructor
 * attaches a TweenStage to the host and makes one object, so each Step advances the tweens as part
 * of a host frame. Attaching must come before a tween starts, and Dispose clears the static
 * current manager for the next test.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Tweening;

namespace Veverovi.Engine.Tests.Tweening;

public class TransformTweensTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TweenStage _stage;
    private readonly GameObject _button;

    public TransformTweensTests()
    {
        _stage = TweenStage.Attach(_host, new Random(5));
        _button = new GameObject("button");
    }

    private Transform Transform => _button.transform;

    [Fact]
    public void A_press_effect_scales_back_within_the_host_frames_and_then_acts()
    {
        var acted = 0;
        Transform.localScale = Vector3.One * 1.1f;
        Transform.TweenLocalScale(1f, 0.2f).WithEase(Ease.Linear).OnComplete(() => acted++);

        _host.Step(0.1f);
        // Half of a linear run from 1.1 to 1 gives 1.05.
        Assert.Equal(1.05f, Transform.localScale.X, 5);
        _host.Step(0.1f);

        Assert.Equal(Vector3.One, Transform.localScale);
        Assert.Equal(1, acted);
    }

    [Fact]
    public void Destroying_an_object_ends_its_tweens_and_cancels_its_delayed_calls()
    {
        var called = 0;
        Transform.TweenLocalX(100f, 1f);
        Tweens.DelayedCall(Transform, 0.5f, () => called++);
        _host.Step(0.25f);

        GameObject.Destroy(_button);
        // The clock reaches 1.25 s, past both the 0.5 s delay and the 1 s move, so a surviving
        // call would have fired.
        _host.StepFrames(2, 0.5f);

        Assert.Equal(0, called);
        Assert.Equal(0, _stage.Manager.ActiveCount);
    }

    [Fact]
    public void A_rotation_turns_the_short_way_across_zero()
    {
        Transform.localEulerAngles = new Vector3(0f, 0f, 350f);
        Transform.TweenLocalRotation(new Vector3(0f, 0f, 10f), 1f).WithEase(Ease.Linear);

        _host.Step(0.5f);
        var roll = Transform.localEulerAngles.Z;
        // From 350 to 10 the short way is +20 degrees, so halfway is zero, which may read as just
        // above 0 or just below 360. The long way would be at 180.
        Assert.True(MathF.Min(roll, 360f - roll) < 0.01f, $"halfway at {roll} degrees");

        _host.Step(0.5f);
        Assert.Equal(10f, Transform.localEulerAngles.Z, 3);
    }

    [Fact]
    public void Game_time_scale_stops_scaled_tweens_while_unscaled_ones_keep_going()
    {
        var other = new GameObject("other").transform;
        Transform.TweenLocalY(1f, 1f).WithEase(Ease.Linear);
        other.TweenLocalY(1f, 1f).WithEase(Ease.Linear).Unscaled();
        // Set after both tweens have started, so it shows that the scale acts on tweens already
        // running.
        _host.Time.timeScale = 0f;

        _host.Step(0.5f);

        Assert.Equal(0f, Transform.localPosition.Y);
        Assert.Equal(0.5f, other.localPosition.Y, 5);
    }

    public void Dispose()
    {
        TweenManager.Current = null;
        GC.SuppressFinalize(this);
    }
}
