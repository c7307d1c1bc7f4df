/*
 * Feeds per-frame snapshots of mouse, wheel and keys to a DesktopInputTranslator and checks the
 * input events it adds to a list. The translator remembers pointer position and button state
 * between calls, so tests about presses or movement first send an idle frame as a starting point.
 * Positions pass through a fixed letterbox, so window points come out in canvas pixels.
 */
using System.Numerics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Hosting;

public class DesktopInputTranslatorTests
{
    // A landscape window: the canvas is scaled to half and centred with bars left and right.
    private static readonly Letterbox Window = new(new Vector2(1080f, 1920f), new Vector2(1000f, 960f));

    private readonly DesktopInputTranslator _translator = new();

    [Theory]
    [InlineData(230f, 0f, 0f, 0f)]
    [InlineData(770f, 960f, 1080f, 1920f)]
    [InlineData(500f, 480f, 540f, 960f)]
    public void Letterbox_maps_window_points_back_to_the_canvas(float windowX, float windowY, float canvasX, float canvasY)
    {
        // Height is the tighter fit: 960 / 1920 = 0.5 against 1000 / 1080. The canvas is then 540
        // wide, which leaves bars of (1000 - 540) / 2 = 230, so its left and right edges sit at
        // window x 230 and 770.
        Assert.Equal(0.5f, Window.Scale);
        Assert.Equal(new Vector2(canvasX, canvasY), Window.ToCanvas(new Vector2(windowX, windowY)));
        Assert.Equal(new Vector2(windowX, windowY), Window.ToWindow(new Vector2(canvasX, canvasY)));
    }

    [Fact]
    public void Press_drag_and_release_come_out_as_pointer_events_in_canvas_pixels()
    {
        var events = new List<InputEvent>();

        // Sets the starting position and yields no event, so the press below is not preceded by a
        // move.
        _translator.Translate(Frame(new Vector2(500f, 480f), down: false), Window, events);
        _translator.Translate(Frame(new Vector2(500f, 480f), down: true), Window, events);
        _translator.Translate(Frame(new Vector2(510f, 500f), down: true), Window, events);
        _translator.Translate(Frame(new Vector2(510f, 500f), down: false), Window, events);

        Assert.Equal([InputEventKind.PointerDown, InputEventKind.PointerMove, InputEventKind.PointerUp], events.Select(e => e.Kind));
        Assert.Equal(new Vector2(540f, 960f), events[0].Position);
        // Deltas are scaled but not shifted by the bars: a window move of (10, 20) is (20, 40) on
        // the canvas.
        Assert.Equal(new Vector2(20f, 40f), events[1].Delta);
        // (510 - 230) / 0.5 = 560 and 500 / 0.5 = 1000.
        Assert.Equal(new Vector2(560f, 1000f), events[2].Position);
    }

    [Theory]
    [InlineData(false, 1f, 0, 0, InputEventKind.Scroll)]
    [InlineData(true, 2f, 0, 0, InputEventKind.Pinch)]
    [InlineData(false, 0f, 1, 0, InputEventKind.Pinch)]
    [InlineData(false, 0f, 0, 2, InputEventKind.Pinch)]
    public void The_wheel_scrolls_and_ctrl_wheel_or_plus_and_minus_pinch(bool control, float wheel, int zoomIn, int zoomOut,
        InputEventKind expected)
    {
        var events = new List<InputEvent>();
        var frame = Frame(new Vector2(500f, 480f), down: false) with
        {
            Wheel = new Vector2(0f, wheel),
            ControlHeld = control,
            ZoomInPresses = zoomIn,
            ZoomOutPresses = zoomOut,
        };

        _translator.Translate(frame, Window, events);

        // One frame gives one event even for two zoom-out presses; their steps are merged into a
        // single factor.
        var happening = Assert.Single(events);
        Assert.Equal(expected, happening.Kind);
        Assert.Equal(new Vector2(540f, 960f), happening.Position);
        if (expected == InputEventKind.Scroll)
        {
            Assert.Equal(new Vector2(0f, DesktopInputTranslator.ScrollPerNotch), happening.Delta);
        }
        else
        {
            // With ctrl held the wheel notches are the steps, otherwise zoom-in presses less
            // zoom-out presses. Two zoom-outs give -2, so the factor is PinchPerStep to the power
            // -2, the inverse of two steps in.
            var steps = control ? wheel : zoomIn - zoomOut;
            Assert.Equal(MathF.Pow(DesktopInputTranslator.PinchPerStep, steps), happening.Factor, 5);
        }
    }

    [Fact]
    public void Esc_is_back_and_F12_a_screenshot()
    {
        var events = new List<InputEvent>();

        _translator.Translate(Frame(Vector2.Zero, false) with { KeyPresses = [Key.F12, Key.Escape, Key.F12] }, Window, events);

        // Keys keep the order in which they were pressed, and the repeated F12 is not dropped as a
        // duplicate.
        Assert.Equal([Key.F12, Key.Escape, Key.F12], events.Select(e => e.Key));
    }

    [Fact]
    public void Every_press_and_release_within_one_frame_comes_out_in_order_where_it_happened()
    {
        var events = new List<InputEvent>();
        _translator.Translate(Frame(new Vector2(500f, 480f), down: false), Window, events);

        // The button is up both before and after this frame, so comparing the end states alone
        // would miss both clicks. Each change carries its own position, and the mouse ends up
        // further right at 520.
        _translator.Translate(Frame(new Vector2(520f, 480f), down: false) with
        {
            ButtonChanges = [new(new Vector2(500f, 480f), true), new(new Vector2(500f, 480f), false),
                new(new Vector2(510f, 480f), true), new(new Vector2(510f, 480f), false)],
        }, Window, events);

        // The first click needs no move because the pointer was already there. A move to 510 comes
        // before the second press, and a last one goes on to the frame's final position.
        Assert.Equal([InputEventKind.PointerDown, InputEventKind.PointerUp, InputEventKind.PointerMove, InputEventKind.PointerDown,
            InputEventKind.PointerUp, InputEventKind.PointerMove], events.Select(e => e.Kind));
        Assert.Equal(new Vector2(540f, 960f), events[1].Position);
        // The release belongs at the change's position, (510 - 230) / 0.5 = 560, not at the
        // frame's end position of 580.
        Assert.Equal(new Vector2(560f, 960f), events[4].Position);
    }

    [Theory]
    [InlineData(true, new[] { InputEventKind.PointerDown })]
    [InlineData(false, new InputEventKind[0])]
    public void A_state_the_changes_did_not_reach_is_settled_by_the_end_of_the_frame(bool downAtEnd, InputEventKind[] expected)
    {
        var events = new List<InputEvent>();
        _translator.Translate(Frame(new Vector2(500f, 480f), down: false), Window, events);

        // No button changes are listed, so a press can come only from the frame's final state
        // differing from the remembered one; when both are up, nothing is emitted.
        _translator.Translate(Frame(new Vector2(500f, 480f), down: downAtEnd), Window, events);

        Assert.Equal(expected, events.Select(e => e.Kind));
    }

    /// <summary>
    /// An otherwise idle frame: no wheel, ctrl, zoom presses, keys or button changes. Tests
    /// override what they need using a with expression.
    /// </summary>
    private static DesktopInputFrame Frame(Vector2 mouse, bool down) => new(mouse, down, Vector2.Zero, false, 0, 0, [], []);
}
