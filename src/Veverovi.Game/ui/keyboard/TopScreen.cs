using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.UI.Keyboard;

/// <summary>
/// The screen the keyboard speaks to: the front-most full-window overlay, else the front-most shown screen that has a
/// button to press (a passing notice or the curtain has none), and the buttons a player could press on it.
/// </summary>
public static class TopScreen
{
    public static BaseScreen? Find()
    {
        if (FullWindowOverlay.Front is { } overlay)
        {
            return overlay;
        }
        var screens = UIManager.Screens;
        for (var index = screens.Count - 1; index >= 0; index--)
        {
            var screen = screens[index];
            if (!screen.isDestroyed && screen.IsScreenActive() && Focusable(screen).Any())
            {
                return screen;
            }
        }
        return null;
    }

    /// <summary>Buttons whose centres lie within this many canvas pixels of height read as one row.</summary>
    private const float SameRow = 24f;

    /// <summary>The shown, interactable buttons focus may stop on, in reading order: row by row from the top, left to right.</summary>
    public static List<Button> Buttons(BaseScreen screen)
    {
        var byHeight = Focusable(screen)
            .OrderBy(button => Centre(button).Y)
            .ToList();
        var ordered = new List<Button>(byHeight.Count);
        for (var start = 0; start < byHeight.Count;)
        {
            var rowTop = Centre(byHeight[start]).Y;
            var end = start;
            while (end < byHeight.Count && Centre(byHeight[end]).Y - rowTop <= SameRow)
            {
                end++;
            }
            ordered.AddRange(byHeight.GetRange(start, end - start).OrderBy(button => Centre(button).X));
            start = end;
        }
        return ordered;
    }

    private static IEnumerable<Button> Focusable(BaseScreen screen) =>
        (screen.contextObject ?? screen.gameObject).GetComponentsInChildren<Button>().Where(button => button.navigable && KeyboardPress.CanPress(button));

    public static Vector2 Centre(Button button) => ((RectTransform)button.transform).canvasRect.Center;
}
