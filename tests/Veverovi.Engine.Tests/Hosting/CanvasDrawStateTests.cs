/*
 * Exercises the stacks of clips and alpha values that canvas drawing keeps, starting from a 1080 x
 * 1920 canvas. Pushes combine with what is already in force, and pops must restore the previous
 * value exactly. Ending a frame clears whatever was left open.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Hosting;

public class CanvasDrawStateTests
{
    private readonly CanvasDrawState _state = new(new Rect(0f, 0f, 1080f, 1920f));

    [Fact]
    public void Nested_clips_intersect_and_pop_back()
    {
        _state.PushClip(new Rect(100f, 100f, 500f, 500f));
        _state.PushClip(new Rect(400f, 50f, 500f, 200f));

        // The clips span x 100..600, y 100..600 and x 400..900, y 50..250; they share x 400..600,
        // y 100..250.
        Assert.Equal(new Rect(400f, 100f, 200f, 150f), _state.Clip);
        _state.PopClip();
        Assert.Equal(new Rect(100f, 100f, 500f, 500f), _state.Clip);
        _state.PopClip();
        Assert.False(_state.IsClipped);
    }

    [Fact]
    public void Disjoint_clips_leave_nothing_visible()
    {
        _state.PushClip(new Rect(0f, 0f, 100f, 100f));
        _state.PushClip(new Rect(200f, 200f, 100f, 100f));

        // The product is zero if either side collapses, so the test does not depend on where the
        // empty rect lies.
        Assert.Equal(0f, _state.Clip.Width * _state.Clip.Height);
    }

    [Fact]
    public void Nested_alpha_groups_multiply_and_apply_to_colours()
    {
        _state.PushAlpha(0.5f);
        _state.PushAlpha(0.5f);

        // Groups and the colour's own alpha multiply: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.25f * 0.8f, _state.Apply(Color.White.WithAlpha(0.8f)).A, 5);
        _state.PopAlpha();
        Assert.Equal(0.5f, _state.Alpha);
    }

    [Fact]
    public void Popping_more_than_was_pushed_throws()
    {
        Assert.Throws<InvalidOperationException>(_state.PopClip);
        Assert.Throws<InvalidOperationException>(_state.PopAlpha);
        Assert.Throws<InvalidOperationException>(_state.End3D);
        Assert.Throws<InvalidOperationException>(_state.Require3D);
    }

    [Fact]
    public void A_frame_left_with_open_pushes_is_logged_once_and_cleared()
    {
        var lines = new List<LogEntry>();
        Log.Written += lines.Add;
        try
        {
            _state.PushClip(new Rect(0f, 0f, 10f, 10f));
            _state.PushAlpha(0.2f);

            _state.EndFrame();
            // The second call finds nothing open and must stay silent; the forgotten clip and
            // alpha share one log entry.
            _state.EndFrame();

            Assert.Single(lines);
            Assert.False(_state.IsClipped);
            Assert.Equal(1f, _state.Alpha);
        }
        finally
        {
            // Written is a static event, so a handler left behind would keep collecting entries
            // from other tests. Delegates with the same target and method compare equal, which
            // lets this remove the one added above.
            Log.Written -= lines.Add;
        }
    }
}
