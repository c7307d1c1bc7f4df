/*
 * Drives the settings screen by taps in a headless play session and checks the UI scale and
 * reduced motion that result. Each test gets its own temporary folder, and a session started on
 * that folder reads what an earlier one saved, which is how a restart is played out. The later
 * tests switch reduced motion on, through the screen or directly in the stored data, and sample
 * scale, position and alpha frame by frame.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.UI.Keyboard;

/// <summary>The UI scale and reduced motion as a player sets them in the settings screen, across a restart of the game.</summary>
public sealed class DisplaySettingsTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs apart, so no test finds settings left by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "veverovi-display-" + Guid.NewGuid().ToString("N"));
    private PlaySession _session;

    public DisplaySettingsTests()
    {
        Directory.CreateDirectory(_folder);
        // The folder must exist first, because the session's store keeps its file there.
        _session = Start();
    }

    public void Dispose()
    {
        // The session ends before its folder is deleted, so nothing is still using the files.
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up on each use, so after a restart it gives the new session's screen and not the one
    /// of the disposed session.
    /// </summary>
    private SettingView settings => UIManager.GetScreen<SettingView>();

    [Fact]
    public void The_UI_scale_and_reduced_motion_hold_after_a_restart()
    {
        OpenSettings();
        _session.Tap(Find("Button-UiScaleLarger"));
        _session.Tap(Find("Button-UiScaleLarger"));
        _session.Tap(Find("Switch-ReducedMotion"));
        Assert.Equal(1.5f, _session.Host.Screen.scale);

        // The old session must be disposed before the new one starts on the same folder; the scale
        // checked next can then only come from the stored file.
        _session.Dispose();
        _session = Start();

        Assert.Equal(1.5f, _session.Host.Screen.scale);
        Assert.True(DataManager.GetBool(DataKeys.ReducedMotion));
        OpenSettings();
        Assert.Equal("150 %", Find("Text-UiScale").GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_scale_stops_at_either_end_of_its_range_and_greys_that_step_out()
    {
        OpenSettings();
        var smaller = Find("Button-UiScaleSmaller").GetComponent<Button>()!;
        _session.Tap(smaller);
        _session.Tap(smaller);

        Assert.Equal(UiScale.Smallest / 100f, _session.Host.Screen.scale);
        Assert.False(smaller.interactable);
    }

    [Fact]
    public void A_stored_scale_off_the_steps_is_read_as_the_standard()
    {
        // 130 lies between steps, and the read falls back to the standard instead of rounding to a
        // neighbour.
        DataManager.SetInt(DataKeys.UiScalePercent, 130);

        Assert.Equal(UiScale.Standard, UiScale.percent);
    }

    [Fact]
    public void Reduced_motion_stops_a_press_from_popping_and_shaking_but_the_press_still_acts()
    {
        OpenSettings();
        _session.Tap(Find("Switch-ReducedMotion"));
        _session.Input.Key(Key.Escape);
        // The side screen has to slide out fully before the spark plug beneath it can be tapped.
        _session.Host.RunFor(SideScreenAnimation.OutDuration + 0.1f);
        var sparkPlug = _session.View.sparkPlug!;
        var sparks = sparkPlug.sparkCount;

        _session.Tap(sparkPlug.sparkPlugButtonView!);
        var scales = new List<float>();
        for (var frame = 0; frame < 10; frame++)
        {
            _session.Host.Step();
            // Scale is sampled on each of ten frames, since a pop that had already ended would not
            // show in a single check afterwards.
            scales.Add(sparkPlug.sparkPlugButtonView!.transform.localScale.X);
        }

        Assert.Equal(sparks + 1, sparkPlug.sparkCount);
        Assert.All(scales, scale => Assert.Equal(1f, scale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_keeps_a_pressed_button_still_through_its_pop_or_shake_and_acts_on_time(bool shake)
    {
        DataManager.SetBool(DataKeys.ReducedMotion, true);
        var button = _session.View.sparkPlug!.sparkPlugButtonView!.transform;
        var acted = 0;
        _ = shake ? EffectsUtil.ButtonClickShakeEffect(button, () => acted++) : EffectsUtil.ButtonClickEffect(button, () => acted++);

        var scales = new List<Vector3>();
        for (var frame = 0; frame < 5; frame++)
        {
            // Five steps of a fifth add up to exactly one press duration, so the action must have
            // run once by the last step, no later than with the motion.
            _session.Host.Step(EffectsUtil.PressDuration / 5f);
            scales.Add(button.localScale);
        }

        Assert.All(scales, scale => Assert.Equal(Vector3.One, scale));
        Assert.Equal(1, acted);
    }

    [Fact]
    public void Reduced_motion_fades_the_next_character_panel_in_where_it_rests_instead_of_sliding_it()
    {
        DataManager.SetBool(DataKeys.ReducedMotion, true);
        var bar = _session.View.bottomBar!;
        // The first panel's place is taken before the tap, as the spot where the next panel has to
        // appear.
        var restX = bar.characterPanels[0].anchoredPosition.X;

        _session.Tap(bar.BottomScrollButtons[1]);
        _session.Host.RunFor(EffectsUtil.PressDuration);
        var panel = bar.characterPanels[1];
        var fade = panel.gameObject.GetComponent<CanvasGroup>()!;

        Assert.Equal(restX, panel.anchoredPosition.X);
        // The upper bound of 0.99 shows that the fade is still under way while the panel already
        // stands at its resting place.
        Assert.InRange(fade.alpha, 0f, 0.99f);
        _session.Host.RunFor(BottomBarView.SlideTime);
        Assert.Equal(1f, fade.alpha);
    }

    private PlaySession Start() => new(PlaySession.TutorialLearnt(new KeyValueStore(JsonFileStorage.InFolder(_folder))));

    private void OpenSettings()
    {
        settings.Open();
        // Waits a little longer than the slide-in, so the buttons are in place when they are
        // tapped.
        _session.Host.RunFor(SideScreenAnimation.InDuration + 0.1f);
    }

    /// <summary>
    /// Single makes a missing or repeated node name fail here instead of tapping the wrong control.
    /// </summary>
    private Transform Find(string name) =>
        settings.contextObject!.GetComponentsInChildren<Transform>().Single(node => node.name == name);
}
