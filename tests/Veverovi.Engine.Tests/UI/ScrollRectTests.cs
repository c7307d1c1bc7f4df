/*
 * Plays drags and wheel turns on a scroll view and checks how far its content moves. The
 * constructor builds view, content and a clickable row, and the tests queue input on the scripted
 * device before stepping the host through it. With 2000 px of content in a 600 px view, the scroll
 * range is 1400 px, the figure that the limits in these tests rest on.
 */
using System.Numerics;
using Veverovi.Engine.UI;

namespace Veverovi.Engine.Tests.UI;

public class ScrollRectTests : UiFixture
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly Button _row;
    private int _rowClicks;

    /// <summary>A 600 px high view at the top of the canvas over 2000 px of content anchored to its top.</summary>
    public ScrollRectTests()
    {
        var canvas = MakeCanvas();
        var view = MakeElement(canvas.transform, "view", Vector2.Zero, new Vector2(1080f, 600f), typeof(Image), typeof(RectMask2D), typeof(ScrollRect));
        _content = MakeElement(view, "content", Vector2.Zero, new Vector2(1080f, 2000f));
        _row = MakeButton(_content, "row", new Vector2(0f, 0f), new Vector2(1080f, 200f));
        _row.onClick.AddListener(() => _rowClicks++);
        _scroll = view.GetComponent<ScrollRect>()!;
        _scroll.content = _content;
        host.Step();
    }

    /// <summary>
    /// Content moves up as it scrolls, which is negative Y, so the sign is turned to make scrolling
    /// down positive.
    /// </summary>
    private float scrolled => -_content.anchoredPosition.Y;

    [Fact]
    public void Dragging_moves_the_content_without_clicking_the_row_under_the_finger_and_it_glides_on_after()
    {
        input.Press(new Vector2(500f, 100f));
        // Fifteen moves of 20 px take the finger from 100 to -200, and the content must follow by
        // the full 300 px.
        for (var y = 80f; y >= -200f; y -= 20f)
        {
            input.Move(new Vector2(500f, y));
        }
        // Unlike Play, this adds no idle frame, so the release comes straight after the last move.
        host.StepFrames(input.pendingFrames);
        Assert.Equal(300f, scrolled, 1);
        Assert.False(_row.isPressed);

        input.Release();
        host.StepFrames(10);
        Assert.Equal(0, _rowClicks);
        Assert.True(scrolled > 300f);
        // The velocity is that of the content, which is still gliding up, hence negative.
        Assert.True(_scroll.velocity.Y < 0f);

        host.RunFor(10f);
        Assert.Equal(Vector2.Zero, _scroll.velocity);
        Assert.InRange(scrolled, 300f, 1400f);
    }

    [Fact]
    public void Pulled_past_the_top_it_stretches_less_than_the_finger_and_springs_back_inside()
    {
        input.Press(new Vector2(500f, 100f)).Move(new Vector2(500f, 250f)).Move(new Vector2(500f, 400f));
        host.StepFrames(input.pendingFrames);
        // The finger pulled 300 px past the top, so any stretch below that shows resistance, and
        // at least 1 px shows that the content gave way.
        Assert.InRange(-scrolled, 1f, 299f);

        input.Release();
        host.RunFor(2f);
        Assert.Equal(0f, scrolled, 1);
        Assert.Equal(1f, _scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_moves_the_content_a_notch_at_a_time_and_stops_at_the_end()
    {
        input.Wheel(-2f, new Vector2(500f, 300f));
        Play();
        // Two notches give 240 px, so a notch is 120 px. The 50 notches that follow would be 6000
        // px and are held to the end at 1400.
        Assert.Equal(240f, scrolled, 1);

        input.Wheel(-50f, new Vector2(500f, 300f));
        Play();
        Assert.Equal(1400f, scrolled, 1);
        Assert.Equal(0f, _scroll.verticalNormalizedPosition, 3);

        input.Wheel(-1f, new Vector2(500f, 900f));
        Play();
        Assert.Equal(1400f, scrolled, 1);
    }

    [Fact]
    public void The_normalized_position_is_one_at_the_top_and_zero_at_the_bottom()
    {
        _scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(1400f, scrolled, 1);
        // The position runs opposite to the scrolled distance: (1 - 0.5) * 1400 = 700. The setter
        // takes effect without a frame.
        _scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(700f, scrolled, 1);
        _scroll.verticalNormalizedPosition = 1f;
        Assert.Equal(0f, scrolled, 1);
    }
}
