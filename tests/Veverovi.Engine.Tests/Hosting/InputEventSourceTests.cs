/*
 * Checks how an InputEventSource turns queued events into state that is read once per frame. Feed
 * hands over the events of a window frame, and each Poll then advances the readable state by one
 * game frame. Flags such as pressedThisFrame last for a single Poll, while held and position
 * persist. Events that would blur together in one frame are spread over later polls in their
 * original order.
 */
using System.Numerics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Hosting;

public class InputEventSourceTests
{
    private readonly InputEventSource _source = new();

    [Fact]
    public void A_press_drag_release_reads_as_one_flag_a_frame()
    {
        _source.Feed([InputEvent.Down(new Vector2(10, 10))]);
        _source.Poll();
        Assert.Equal((true, true, false), (_source.pointer.pressedThisFrame, _source.pointer.held, _source.pointer.releasedThisFrame));
        _source.Feed([InputEvent.Move(new Vector2(30, 50), new Vector2(20, 40))]);
        _source.Poll();
        Assert.Equal(new Vector2(20, 40), _source.pointer.delta);
        Assert.False(_source.pointer.pressedThisFrame);
        _source.Feed([InputEvent.Up(new Vector2(30, 50))]);
        _source.Poll();
        Assert.Equal((false, false, true), (_source.pointer.pressedThisFrame, _source.pointer.held, _source.pointer.releasedThisFrame));
        // Polling with nothing queued still moves on a frame, which is what ends the release flag.
        _source.Poll();
        Assert.False(_source.pointer.releasedThisFrame);
    }

    [Fact]
    public void Two_clicks_and_a_key_twice_from_one_window_frame_play_out_frame_by_frame_in_order()
    {
        var (first, second) = (new Vector2(10, 10), new Vector2(90, 10));
        _source.Feed([
            InputEvent.Down(first), InputEvent.Up(first), InputEvent.Pressed(Key.F12, first),
            InputEvent.Move(second, second - first), InputEvent.Down(second), InputEvent.Up(second), InputEvent.Pressed(Key.F12, second),
        ]);

        // ToList makes the lazy Select poll now, exactly four times, one per expected frame.
        var frames = Enumerable.Range(0, 4).Select(_ =>
        {
            _source.Poll();
            return (_source.pointer.position, _source.pointer.pressedThisFrame, _source.pointer.releasedThisFrame, _source.WasKeyPressed(Key.F12));
        }).ToList();

        // A press and its release may share a frame, but what follows a release waits for the next
        // Poll. The first F12 therefore appears with the second click, and the second F12 gets a
        // third frame. The fourth shows that the queue is empty.
        Assert.Equal([(first, true, true, false), (second, true, true, true), (second, false, false, true), (second, false, false, false)], frames);
    }

    [Fact]
    public void A_release_then_a_new_press_in_one_window_frame_keep_their_order()
    {
        _source.Feed([InputEvent.Down(new Vector2(10, 10))]);
        _source.Poll();
        _source.Feed([InputEvent.Up(new Vector2(10, 10)), InputEvent.Down(new Vector2(50, 50))]);

        _source.Poll();
        // Kept from the frame of the release, because the next Poll moves the source's pointer on
        // to the new press.
        var released = _source.pointer;
        _source.Poll();

        // Merged into one frame, these events would look like a click, a press followed by its
        // release, instead of a release followed by a press.
        Assert.Equal((false, true, false), (released.pressedThisFrame, released.releasedThisFrame, released.held));
        Assert.Equal((true, false, true), (_source.pointer.pressedThisFrame, _source.pointer.releasedThisFrame, _source.pointer.held));
    }

    [Fact]
    public void Wheel_pinch_and_keys_last_one_frame()
    {
        _source.Feed([
            InputEvent.Scroll(Vector2.Zero, new Vector2(0, 2 * DesktopInputTranslator.ScrollPerNotch)),
            InputEvent.Pinch(new Vector2(500, 500), 1.25f),
            InputEvent.Pressed(Key.Escape, Vector2.Zero),
        ]);
        _source.Poll();
        // The wheel is read in notches, so the scroll distance is divided by ScrollPerNotch again.
        Assert.Equal(2f, _source.wheelDelta);
        Assert.Equal(1.25f, _source.pinch.scaleDelta, 3);
        Assert.Equal(new Vector2(500, 500), _source.pinch.centre);
        Assert.True(_source.WasKeyPressed(Key.Escape));
        // No new events arrive, so the wheel, pinch and key must all fall back to rest.
        _source.Poll();
        Assert.Equal(0f, _source.wheelDelta);
        Assert.False(_source.pinch.active);
        Assert.False(_source.WasKeyPressed(Key.Escape));
    }
}
