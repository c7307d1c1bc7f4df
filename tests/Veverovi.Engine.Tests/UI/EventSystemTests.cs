/*
 * Checks how pointer input finds its target and becomes clicks. Tests build canvases and controls
 * with the fixture's helpers, queue presses, moves and releases on its input, and call Play to
 * have them handled. Buttons made by Clickable add their names to one shared list, so its contents
 * show which control got a click and in what order. Positions and sizes are chosen so that
 * overlaps and gaps decide the result.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.UI;

namespace Veverovi.Engine.Tests.UI;

public class EventSystemTests : UiFixture
{
    private readonly List<string> _clicks = new();

    private Button Clickable(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var button = MakeButton(parent, name, at, size);
        button.onClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    [Fact]
    public void The_front_most_target_takes_the_click_later_siblings_and_higher_canvases_first()
    {
        // The canvas with the higher sorting order is made first, so creation order alone cannot
        // put the popup in front.
        var top = MakeCanvas("top", sortingOrder: 5);
        var bottom = MakeCanvas("bottom");
        Clickable(bottom.transform, "under", new Vector2(100f, 100f), new Vector2(300f, 300f));
        Clickable(bottom.transform, "over", new Vector2(200f, 200f), new Vector2(300f, 300f));
        Clickable(top.transform, "popup", new Vector2(350f, 350f), new Vector2(300f, 300f));
        host.Step();

        // The first point lies in "under" alone, the second also in "over", which spans 200 to
        // 500, and the third also in the popup, which starts at 350. Each click thus adds a
        // candidate further in front.
        input.Click(new Vector2(150f, 150f)).Click(new Vector2(250f, 250f)).Click(new Vector2(400f, 400f));
        Play();

        Assert.Equal(new[] { "under", "over", "popup" }, _clicks);
        Assert.Equal("popup", UiQuery.TopmostAt(host, new Vector2(400f, 400f))?.name);
    }

    [Fact]
    public void A_press_captures_the_pointer_and_a_release_over_another_control_is_no_click()
    {
        var canvas = MakeCanvas();
        var first = Clickable(canvas.transform, "first", new Vector2(0f, 0f), new Vector2(200f, 200f));
        Clickable(canvas.transform, "second", new Vector2(300f, 0f), new Vector2(200f, 200f));
        host.Step();

        input.Press(new Vector2(100f, 100f)).Move(new Vector2(400f, 100f));
        Play();
        // The pointer is now at x 400, inside the second button (300 to 500), yet the first one
        // keeps the press until release.
        Assert.True(first.isPressed);
        Assert.Same(first.gameObject, ui.eventSystem!.pressedObject);

        input.Release();
        Play();
        Assert.Empty(_clicks);
        Assert.False(first.isPressed);
    }

    [Fact]
    public void A_label_inside_a_button_passes_the_click_up_and_a_disabled_button_ignores_it()
    {
        var canvas = MakeCanvas();
        var button = Clickable(canvas.transform, "buy", new Vector2(0f, 0f), new Vector2(400f, 200f));
        // The caption covers 50 to 350 by 50 to 150 within the button, so the click at (200, 100)
        // lands on the label and must travel up to its parent.
        MakeElement(button.transform, "caption", new Vector2(50f, 50f), new Vector2(300f, 100f), typeof(Veverovi.Engine.UI.Text));
        host.Step();

        input.Click(new Vector2(200f, 100f));
        Play();
        button.interactable = false;
        input.Click(new Vector2(200f, 100f));
        Play();

        // Two clicks were sent but one name is recorded, because the second came after
        // interactable was switched off.
        Assert.Equal(new[] { "buy" }, _clicks);
    }

    [Fact]
    public void Switched_off_no_touch_reaches_a_control_and_a_press_in_progress_is_let_go()
    {
        var canvas = MakeCanvas();
        var button = Clickable(canvas.transform, "play", new Vector2(0f, 0f), new Vector2(200f, 200f));
        host.Step();

        input.Press(new Vector2(100f, 100f));
        Play();
        ui.eventSystem!.SetActiveInput(false);
        // Checked before another Play, so the press has to be let go by SetActiveInput itself.
        Assert.False(button.isPressed);
        // Covers both ways a click could slip through while input is off: the end of the old
        // press, and a complete new click.
        input.Release().Click(new Vector2(100f, 100f));
        Play();
        Assert.Empty(_clicks);

        // Switching on again shows that the button still works and that the empty list came from
        // the disabled input.
        ui.eventSystem.enabled = true;
        input.Click(new Vector2(100f, 100f));
        Play();
        Assert.Equal(new[] { "play" }, _clicks);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_and_a_mask_both_let_touches_through_to_what_is_behind()
    {
        var canvas = MakeCanvas();
        Clickable(canvas.transform, "behind", new Vector2(0f, 0f), new Vector2(1080f, 1000f));
        var faded = MakeElement(canvas.transform, "faded", new Vector2(0f, 0f), new Vector2(500f, 500f), typeof(CanvasGroup));
        // The ghost lies in front of "behind" at (250, 250). Its group above it turns raycasts
        // off, so the child is skipped too.
        Clickable(faded, "ghost", new Vector2(0f, 0f), new Vector2(500f, 500f));
        faded.GetComponent<CanvasGroup>()!.blocksRaycasts = false;
        var window = MakeElement(canvas.transform, "window", new Vector2(600f, 0f), new Vector2(200f, 200f), typeof(RectMask2D));
        // The button is 600 high inside a mask 200 high. A click at y 100 hits it, but y 400 is
        // within its own rect and outside the mask, so "behind" gets that one.
        Clickable(window, "inside", new Vector2(0f, 0f), new Vector2(200f, 600f));
        host.Step();

        input.Click(new Vector2(250f, 250f)).Click(new Vector2(700f, 100f)).Click(new Vector2(700f, 400f));
        Play();

        Assert.Equal(new[] { "behind", "inside", "behind" }, _clicks);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_other_listeners_still_run()
    {
        var canvas = MakeCanvas();
        var button = Clickable(canvas.transform, "ok", Vector2.Zero, new Vector2(200f, 200f));
        // The throwing listener sits between two others, so "after" is recorded only if the
        // exception does not end the round of calls.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => _clicks.Add("after"));
        var errors = new List<LogEntry>();
        Log.Written += errors.Add;
        try
        {
            host.Step();
            input.Click(new Vector2(100f, 100f));
            Play();
        }
        finally
        {
            // Delegates made from the same object and method compare equal, so this removes the
            // handler added above although errors.Add is written out again.
            Log.Written -= errors.Add;
        }

        Assert.Equal(new[] { "ok", "after" }, _clicks);
        Assert.Single(errors, e => e.Exception is InvalidOperationException);
    }

    [Fact]
    public void Pointer_over_ui_and_click_by_name_find_only_active_targets()
    {
        var canvas = MakeCanvas();
        var shown = Clickable(canvas.transform, "Store", new Vector2(0f, 0f), new Vector2(200f, 200f));
        var hidden = Clickable(canvas.transform, "Settings", new Vector2(300f, 0f), new Vector2(200f, 200f));
        hidden.gameObject.SetActive(false);
        host.Step();

        input.Move(new Vector2(100f, 100f));
        Play();
        Assert.True(ui.eventSystem!.IsPointerOverUI());
        // This point is outside both buttons, so the canvas alone must not count as UI under the
        // pointer.
        input.Move(new Vector2(900f, 1500f));
        Play();
        Assert.False(ui.eventSystem.IsPointerOverUI());

        Assert.True(UiQuery.ClickByName(host, input, "Store"));
        // The result tells whether a target was found; the inactive button gives false and leaves
        // no click for the Play that follows.
        Assert.False(UiQuery.ClickByName(host, input, "Settings"));
        Play();
        Assert.Equal(new[] { "Store" }, _clicks);
        Assert.NotNull(shown);
    }
}
