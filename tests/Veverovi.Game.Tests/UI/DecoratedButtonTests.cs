/*
 * Steps a headless host in small fixed frames to check the idle animations of three decorated
 * buttons and the switch of the currency icon. Decorate builds a button whose effect view drives
 * an AnimationTransition, and the tests read the view's cycle count and the animation's progress
 * between steps. Tweens, constants and the data store are static, so the constructor sets them up
 * for each test, and Dispose restores the constants and clears the current tween manager.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Presentation.Animation;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.UI;

public sealed class DecoratedButtonTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly HeadlessHost _host = new();

    public DecoratedButtonTests()
    {
        // The fixed seed makes the random choices the same in every run.
        TweenStage.Attach(_host, new Random(11));
        Constants.RestoreStartValues();
        // The motion setting lives in the save: a store an earlier test left behind may have asked for less motion.
        DataManager.Use(Engine.Storage.KeyValueStore.InMemory());
    }

    [Theory]
    [InlineData(nameof(HourGlassButtonEffectView), 5f, 11f / 6f, 2f / 3f)]
    [InlineData(nameof(SpinwheelButtonEffectView), 10f, 5f, 0f)]
    [InlineData(nameof(ZapButtonEffectView), 7.5f, 0.5f, 0f)]
    public void A_decorated_button_waits_plays_one_cycle_rests_ten_to_twenty_seconds_and_stops_when_destroyed(
        string kind, float firstDelay, float cycle, float restingProgress)
    {
        var (view, animation) = Decorate(kind);

        // Stops one frame before the first delay ends; the two frames that follow reach one frame
        // past it, so the start is pinned to within a frame.
        _host.RunFor(firstDelay - Frame, Frame);
        Assert.Equal(0, view.cyclesStarted);
        Assert.Equal(restingProgress, animation.Progress, 4);
        _host.RunFor(2 * Frame, Frame);
        Assert.Equal(1, view.cyclesStarted);
        Assert.NotEqual(restingProgress, animation.Progress);

        // One frame was already used after the start, so this ends one frame before the shortest
        // rest can be over.
        _host.RunFor(cycle + ButtonIdleEffectView.ShortestRest - 2 * Frame, Frame);
        Assert.Equal(1, view.cyclesStarted);
        // Now one frame past the longest rest. A third cycle is still out of reach: for the zap it
        // could begin at 7.5 + 2 * (0.5 + 10) = 28.5 seconds at the earliest, and the run ends at
        // 28.05.
        _host.RunFor(ButtonIdleEffectView.LongestRest - ButtonIdleEffectView.ShortestRest + 2 * Frame, Frame);
        Assert.Equal(2, view.cyclesStarted);

        // Only the effect view is destroyed, so the animation can still be read. One step lets the
        // removal take effect before the progress is noted.
        GameObject.Destroy(view);
        _host.Step(Frame);
        var stopped = animation.Progress;
        _host.RunFor(cycle, Frame);
        Assert.Equal(stopped, animation.Progress);
    }

    [Fact]
    public void The_hourglass_passes_through_its_steps_in_order()
    {
        var (view, animation) = Decorate(nameof(HourGlassButtonEffectView));
        _host.RunFor(5f, Frame);

        var seen = new List<float>();
        // 11/6 seconds in frames of 0.05 gives 37 samples, enough to cover the whole cycle.
        for (var elapsed = 0f; elapsed < 11f / 6f; elapsed += Frame)
        {
            _host.Step(Frame);
            seen.Add(animation.Progress);
        }

        Assert.InRange(seen.Take(3).Max(), 0.95f, 1f);
        Assert.Equal(2f / 3f, seen[^1], 3);
        // A fall of more than 0.3 between two neighbouring samples counts as a jump back, and a
        // full cycle has three of them. Smaller falls are ignored.
        Assert.Equal(3, seen.Zip(seen.Skip(1)).Count(pair => pair.Second < pair.First - 0.3f));
        Assert.Equal(1, view.cyclesStarted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_currency_icon_switches_on_enable_only_when_the_remote_switch_is_on(bool switchedOn)
    {
        var original = Sprite.Whole(new TextureHandle(1, 64, 64));
        var alternative = Sprite.Whole(new TextureHandle(2, 32, 32));
        var holder = new GameObject("Icon", typeof(RectTransform));
        // Built while inactive, so that the icon's enabling happens only below, after the remote
        // switch has been set.
        holder.SetActive(false);
        var icon = holder.AddComponent<Image>();
        icon.sprite = original;
        holder.AddComponent(new SwitchCurrencyIcon(icon, alternative, new Vector2(90f, 70f)));
        Constants.SWITCH_CURRENCY_ICON = switchedOn;

        holder.SetActive(true);
        _host.Step();

        Assert.Same(switchedOn ? alternative : original, icon.sprite);
        // 100 by 100 is the size a new RectTransform starts with, so the unswitched icon must keep
        // it.
        Assert.Equal(switchedOn ? new Vector2(90f, 70f) : new Vector2(100f, 100f), icon.rectTransform.rect.Size);
    }

    private static (ButtonIdleEffectView View, AnimationTransition Animation) Decorate(string kind)
    {
        var button = new GameObject(kind);
        var animation = button.AddComponent<AnimationTransition>();
        ButtonIdleEffectView view = kind switch
        {
            nameof(HourGlassButtonEffectView) => button.AddComponent(new HourGlassButtonEffectView(animation)),
            nameof(SpinwheelButtonEffectView) => button.AddComponent(new SpinwheelButtonEffectView(animation)),
            _ => button.AddComponent(new ZapButtonEffectView(animation)),
        };
        return (view, animation);
    }

    public void Dispose()
    {
        Constants.RestoreStartValues();
        TweenManager.Current = null;
    }
}
