using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.UI.Keyboard;

/// <summary>
/// Keyboard focus over the buttons of the top screen. Tab and shift+Tab step through them in reading order, the arrows
/// go to the nearest button that way; the first key only shows the ring on the first button. A focused button in a
/// scrolling list is scrolled into view. The ring goes when the screen under it changes or the mouse is pressed.
/// </summary>
public sealed class KeyboardFocus
{
    /// <summary>How much a sideways offset counts against a button straight ahead, when an arrow picks the nearest.</summary>
    private const float SidewaysWeight = 2f;

    private readonly FocusRing _ring;
    private BaseScreen? _screen;
    private Button? _focused;

    public KeyboardFocus(FocusRing ring) => _ring = ring;

    public Button? focused => _focused;

    /// <summary>Whether the ring is on a button, so Space presses it rather than the spark plug.</summary>
    public bool isActive => _focused is not null;

    /// <summary>Moves focus for a Tab, shift+Tab or arrow key; answers false for any other key.</summary>
    public bool Move(Key key)
    {
        var step = key switch
        {
            Key.Tab => 1,
            Key.BackTab => -1,
            _ => 0,
        };
        var direction = key switch
        {
            Key.Up => -Vector2.UnitY,
            Key.Down => Vector2.UnitY,
            Key.Left => -Vector2.UnitX,
            Key.Right => Vector2.UnitX,
            _ => Vector2.Zero,
        };
        if (step == 0 && direction == Vector2.Zero)
        {
            return false;
        }
        var screen = TopScreen.Find();
        var buttons = screen is null ? [] : TopScreen.Buttons(screen);
        if (buttons.Count == 0)
        {
            Clear();
            return true;
        }
        var index = screen == _screen && _focused is not null ? buttons.IndexOf(_focused) : -1;
        var next = index < 0 ? buttons[step < 0 ? buttons.Count - 1 : 0]
            : step != 0 ? buttons[(index + step + buttons.Count) % buttons.Count]
            : Nearest(buttons, _focused!, direction) ?? _focused!;
        Focus(screen!, next);
        return true;
    }

    /// <summary>Presses the focused button as a click would; answers false when nothing is focused.</summary>
    public bool PressFocused()
    {
        if (!StillValid())
        {
            Clear();
            return false;
        }
        KeyboardPress.Press(_focused);
        return true;
    }

    public void Clear()
    {
        _focused = null;
        _screen = null;
        _ring.Hide();
    }

    /// <summary>Keeps the ring on the focused button as it moves, and lets it go once the button or its screen is gone.</summary>
    public void Follow()
    {
        if (_focused is null)
        {
            return;
        }
        if (!StillValid())
        {
            Clear();
            return;
        }
        _ring.ShowAround(((RectTransform)_focused.transform).canvasRect);
    }

    private bool StillValid() =>
        _focused is not null && _screen is not null && TopScreen.Find() == _screen && _focused.navigable && KeyboardPress.CanPress(_focused);

    private void Focus(BaseScreen screen, Button button)
    {
        _screen = screen;
        _focused = button;
        ScrollIntoView(button);
        _ring.ShowAround(((RectTransform)button.transform).canvasRect);
    }

    private static Button? Nearest(List<Button> buttons, Button from, Vector2 direction)
    {
        var origin = TopScreen.Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in buttons)
        {
            var offset = TopScreen.Centre(candidate) - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (candidate == from || ahead <= 0f)
            {
                continue;
            }
            var sideways = MathF.Abs((offset - (direction * ahead)).Length());
            var score = ahead + (SidewaysWeight * sideways);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>Moves every scrolling list the button sits in just far enough that the whole button shows in its window.</summary>
    private static void ScrollIntoView(Button button)
    {
        for (var node = button.transform.parent; node is not null; node = node.parent)
        {
            if (node.gameObject.GetComponent<ScrollRect>() is not { content: { } content } scroll)
            {
                continue;
            }
            var window = (scroll.viewport ?? (RectTransform)scroll.transform).canvasRect;
            var target = ((RectTransform)button.transform).canvasRect;
            var shift = new Vector2(
                scroll.horizontal ? Shift(target.X, target.XMax, window.X, window.XMax) : 0f,
                scroll.vertical ? Shift(target.Y, target.YMax, window.Y, window.YMax) : 0f);
            if (shift != Vector2.Zero)
            {
                scroll.StopMovement();
                content.anchoredPosition += shift;
            }
        }
    }

    /// <summary>How far to move content so [min, max] lies inside [windowMin, windowMax], the near edge first.</summary>
    private static float Shift(float min, float max, float windowMin, float windowMax) =>
        min < windowMin ? windowMin - min : max > windowMax ? Math.Max(windowMax - max, windowMin - min) : 0f;
}
