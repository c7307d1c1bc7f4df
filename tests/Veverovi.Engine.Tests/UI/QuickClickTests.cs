/*
 * Pushes button changes through the translator, the event source and the host, and counts the
 * resulting onClick calls. WindowFrame plays one frame of the window and steps the host once; the
 * tests then step further frames so that queued changes can play out. The fields are shared by the
 * constructor and the tests, so the order of frames matters.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;

namespace Veverovi.Engine.Tests.UI;

/// <summary>
/// The desktop route from the window's button changes to a click: the translator, the window's event source and
/// the event system, headless. A touchpad tap or a fast click arrives as a press and a release between two frames.
/// </summary>
public sealed class QuickClickTests
{
    /// <summary>
    /// The window is half the canvas size, so mouse positions double on the way in: (150, 100)
    /// becomes (300, 200), the middle of the button that spans 100 to 500 across and 100 to 300
    /// down.
    /// </summary>
    private static readonly Letterbox Window = new(new Vector2(1080f, 1920f), new Vector2(540f, 960f));

    private readonly HeadlessHost _host = new();
    private readonly InputEventSource _source = new();
    private readonly DesktopInputTranslator _translator = new();
    private readonly List<InputEvent> _events = [];
    private int _clicks;

    public QuickClickTests()
    {
        UserInterface.Install(_host, _source);
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        _host.Step();
        var button = (RectTransform)new GameObject("Fill", typeof(RectTransform), typeof(Image), typeof(Button)).transform;
        button.SetParent(canvas.transform, worldPositionStays: false);
        button.pivot = Vector2.Zero;
        button.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 200f));
        button.GetComponent<Button>()!.onClick.AddListener(() => _clicks++);
        WindowFrame([]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Presses_and_releases_within_one_window_frame_are_each_a_click(int clicks)
    {
        var over = new Vector2(150f, 100f);
        // WindowFrame already steps once, so three clicks get 1 + 4 = 5 frames in all to be
        // played.
        WindowFrame(Enumerable.Range(0, clicks).SelectMany(_ => new ButtonChange[] { new(over, true), new(over, false) }).ToArray());

        _host.StepFrames(clicks + 1);

        Assert.Equal(clicks, _clicks);
    }

    /// <summary>
    /// The release at (500, 800) lands on canvas point (1000, 1600), well off the button, so the
    /// press must not count as a click although both changes share a frame.
    /// </summary>
    [Fact]
    public void A_release_away_from_the_button_within_the_same_frame_is_no_click()
    {
        WindowFrame([new(new Vector2(150f, 100f), true), new(new Vector2(500f, 800f), false)]);

        _host.StepFrames(2);

        Assert.Equal(0, _clicks);
    }

    private void WindowFrame(ButtonChange[] changes)
    {
        // The list is reused between frames, so it is emptied first to keep old events out of the
        // next feed.
        _events.Clear();
        // The frame's own mouse position is where the last change happened, or zero when nothing
        // changed.
        var end = changes.Length > 0 ? changes[^1].Mouse : Vector2.Zero;
        _translator.Translate(new DesktopInputFrame(end, false, Vector2.Zero, false, 0, 0, [], changes), Window, _events);
        _source.Feed(_events);
        _host.Step();
    }
}
