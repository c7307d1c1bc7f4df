/*
 * Checks two components that shift an element to keep clear of a screen cut-out, one driven by the
 * notch detector's static event and one by the device model. Each test sets the headless screen or
 * device first, then adds the components, steps a few frames and compares the element's position
 * with its start. The number of announcements is counted through the same static event.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.SafeArea;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.UI;

public sealed class SafeAreaTests : IDisposable
{
    private static readonly Vector2 Start = new(40f, 100f);
    private static readonly Vector2 Offset = new(0f, 60f);
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _canvas;
    private int _announcements;

    public SafeAreaTests()
    {
        _canvas = (RectTransform)new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>().transform;
        // The event is static and outlives the test, so Dispose has to take this handler off
        // again.
        NotchDetection.OnNotchDetected += Count;
    }

    private NotchDetection Detect(bool testSwitch = false) =>
        new GameObject("Notch").AddComponent(new NotchDetection(Ui.Element(_canvas, "Panel").Fill(), testSwitch));

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.2f, false)]
    [InlineData(80f, true)]
    public void Only_a_cut_out_moves_the_element_and_only_once(float topInset, bool moves)
    {
        _host.Screen.SetPortraitInsets(new ScreenInsets(0f, topInset, 0f, 0f));
        var detection = Detect();
        var element = Element(new NotchAdjustment(Offset));

        _host.StepFrames(5);

        Assert.Equal(moves ? Start + Offset : Start, element.anchoredPosition);
        // The detector announces the cut-out on each of the five frames, yet the element moves by
        // a single offset.
        Assert.Equal(moves ? 5 : 0, _announcements);
        // The safe height is the 1920 screen less the inset, so 80 leaves 1840.
        Assert.Equal(1920f - topInset, detection.LastSafeArea.Height);
    }

    [Fact]
    public void The_test_switch_announces_once_and_ends_the_comparisons()
    {
        _host.Screen.SetPortraitInsets(new ScreenInsets(0f, 80f, 0f, 0f));
        Detect(testSwitch: true);

        _host.StepFrames(5);

        // Five frames give two announcements here, where the same inset without the switch gives
        // five.
        Assert.Equal(2, _announcements);
    }

    /// <summary>
    /// The model and the switch each add one shift, so a listed model under the switch moves twice.
    /// A shortened name or one without the maker in front does not match.
    /// </summary>
    [Theory]
    [InlineData("samsung SM-G975F", false, 1)]
    [InlineData("samsung SM-G973U", true, 2)]
    [InlineData("samsung SM-G970F", false, 0)]
    [InlineData("samsung SM-G970F", true, 1)]
    [InlineData("samsung SM-G97", false, 0)]
    [InlineData("G975F", false, 0)]
    [InlineData("Headless", false, 0)]
    public void The_settings_button_moves_on_the_two_models_and_under_the_test_switch(string model, bool testSwitch, int shifts)
    {
        // The device is replaced before the adjustment is made, so the adjustment can only see
        // this model.
        _host.Device = new HeadlessDeviceInfo { deviceModel = model };
        var adjustment = new SettingsBtnAdjustment(Offset, testSwitch);
        var element = Element(adjustment);

        _host.StepFrames(3);

        // Two shifts take the element from (40, 100) to (40, 220).
        Assert.Equal(Start + shifts * Offset, element.anchoredPosition);
        Assert.Equal(model, adjustment.deviceModel);
    }

    private RectTransform Element<T>(T component) where T : Component
    {
        var element = Ui.Element(_canvas, typeof(T).Name).At(Start.X, Start.Y, 120f, 120f);
        element.gameObject.AddComponent(component);
        return element;
    }

    private void Count() => _announcements++;

    public void Dispose() => NotchDetection.OnNotchDetected -= Count;
}
