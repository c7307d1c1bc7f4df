/*
 * Steps a headless host by exact times to check button presses, delayed calls, floating texts, the
 * shine and the wobble. The constructor attaches the tween stage to the host before any effect
 * starts, since the host's steps are what move the effects on. Tests start an effect, step to a
 * chosen moment and read the transforms and callback counts. Dispose clears the static tween
 * manager so that the next test starts without it.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Tests.UI;

public sealed class EffectHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _canvas;

    public EffectHelperTests()
    {
        TweenStage.Attach(_host, new Random(7));
        _canvas = (RectTransform)new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>().transform;
        _host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_a_button_hidden_in_the_same_frame_still_acts_after_its_duration_and_ends_at_full_size(bool shake)
    {
        var button = Ui.Element(_canvas, "Button").Centered(540f, 960f, 200f, 100f);
        var acted = 0;
        Action act = () => acted++;
        _ = shake ? EffectsUtil.ButtonClickShakeEffect(button, act) : EffectsUtil.ButtonClickEffect(button, act);
        // Hidden before the first step, so the action must not depend on the button staying
        // active. It is due at 0.2 seconds, the second of the two steps.
        button.gameObject.SetActive(false);

        _host.Step(0.1f);
        Assert.Equal(0, acted);
        _host.Step(0.1f);

        Assert.Equal(1, acted);
        Assert.Equal(Vector3.One, button.localScale);
    }

    [Fact]
    public void The_press_pop_shrinks_evenly()
    {
        var button = Ui.Element(_canvas, "Button");
        EffectsUtil.ButtonClickEffect(button);

        _host.Step(0.1f);

        // Halfway through the 0.2 seconds an even shrink to 1 stands at 1.05 if it began at 1.1;
        // an eased one would read differently.
        Assert.Equal(1.05f, button.localScale.X, 4);
    }

    [Fact]
    public void Killing_the_tweens_of_a_target_cancels_its_pending_delayed_call_only()
    {
        var (comment, drone) = (new object(), new object());
        var called = new List<object>();
        TweenExt.DOInvoke(comment, 1f, () => called.Add(comment));
        TweenExt.DOInvoke(drone, 1f, () => called.Add(drone));
        _host.Step(0.5f);

        Tweens.Kill(comment);
        // This brings the time to 2 seconds, well past the 1 second delay, so a call that survived
        // the kill would have shown up.
        _host.StepFrames(3, 0.5f);

        Assert.Equal([drone], called);
    }

    [Fact]
    public void Floating_texts_return_to_their_pool_after_half_a_second_and_serve_later_presses()
    {
        var effects = UIEffects.Build(Ui.Element(_canvas, "Effects").Fill(), currencySprite: null);
        var burst = Enumerable.Range(0, 3).Select(i => effects.DoCostTextEffectForButtonClick("+" + i, new Vector2(540f, 900f))).ToList();
        // No time passes between the three presses, so none of the labels is free again and each
        // press needs its own.
        Assert.Equal(3, burst.Distinct().Count());
        Assert.All(burst, label => Assert.True(label.gameObject.activeSelf));

        _host.Step(UIEffects.time);
        Assert.All(burst, label => Assert.False(label.gameObject.activeSelf));
        var later = effects.DoCostTextEffectForButtonClick("+9", new Vector2(100f, 500f));

        Assert.Contains(later, burst);
        Assert.Equal("+9", later.text);
        // A reused label must be fully opaque again, whatever its last flight left behind.
        Assert.Equal(1f, later.alpha);
        // Hidden labels are counted too, so an extra one made for the later press would raise the
        // total.
        Assert.Equal(4, effects.GetComponentsInChildren<TextLabel>(includeInactive: true).Count);
    }

    [Fact]
    public void A_shine_crosses_the_button_clipped_to_it_and_then_leaves_no_trace()
    {
        var effects = UIEffects.Build(Ui.Element(_canvas, "Effects").Fill(), currencySprite: null);
        var button = Ui.Element(_canvas, "Button").Centered(540f, 960f, 400f, 120f);
        var done = 0;
        var shine = effects.DoShineEffect(button, 1f, () => done++);
        // The path runs from just outside one edge to just outside the other: the button's 400
        // plus one shine width on each side. It is centred on the button, so it starts at minus
        // half the path and passes 0 at half time.
        var travel = 400f + 2f * UIEffects.ShineWidth;
        Assert.Equal(-travel / 2f, shine.anchoredPosition.X);
        Assert.NotNull(button.GetComponent<RectMask2D>());

        _host.Step(0.5f);
        Assert.Equal(0f, shine.anchoredPosition.X, 3);
        _host.Step(0.5f);
        // The extra step lets the removal of the shine and the mask take effect after the end is
        // reached.
        _host.Step();

        Assert.Equal(1, done);
        Assert.True(shine.isDestroyed);
        Assert.Null(button.GetComponent<RectMask2D>());
    }

    [Fact]
    public void The_wobble_waits_in_real_time_stays_within_fifteen_degrees_and_turns_back()
    {
        var target = new GameObject("Target").transform;
        // Starting at 30 degrees shows that the wobble returns to the angle it found and not to
        // zero.
        target.localEulerAngles = new Vector3(0f, 0f, 30f);
        var runner = new GameObject("Runner").AddComponent<CanvasGroup>();
        var done = 0;
        // At half speed 0.5 scaled seconds would take a full real second. The delay must ignore
        // the scale, so the target is still at rest after 0.4 seconds and already turning at 0.5.
        _host.Time.timeScale = 0.5f;
        runner.StartCoroutine(EffectsUtil.ShakeOjectEffect(target, delay: 0.5f, time: 1f, () => done++));

        _host.RunFor(0.4f, 0.1f);
        Assert.Equal(30f, target.localEulerAngles.Z, 3);
        var turns = new List<float>();
        for (var frame = 0; frame < 25; frame++)
        {
            _host.Step(0.1f);
            turns.Add(SignedDegrees(target.localEulerAngles.Z));
        }

        Assert.All(turns.TakeWhile(turn => MathF.Abs(turn - 30f) > 0.01f), turn => Assert.InRange(turn, -15.001f, 15.001f));
        // The wobble itself follows the scale: 1 second at half speed takes 2 real seconds, or
        // about 20 frames of 0.1, so the first return to 30 degrees falls at index 20 to 22.
        Assert.InRange(turns.FindIndex(turn => MathF.Abs(turn - 30f) < 0.01f), 20, 22);
        Assert.Contains(turns, turn => turn < -1f);
        Assert.Equal(30f, target.localEulerAngles.Z, 3);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Euler angles may be read back as 0 to 360, so 350 becomes -10 before it is compared with the
    /// limits.
    /// </summary>
    private static float SignedDegrees(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    public void Dispose() => TweenManager.Current = null;
}
