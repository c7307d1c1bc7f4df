using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.Keyboard;

/// <summary>
/// Presses a button from the keyboard exactly as a click would: only a shown, interactable button answers, and its
/// own click handler gives the same sound, pop and result.
/// </summary>
public static class KeyboardPress
{
    /// <summary>Clicks the button if a player could click it now; answers whether it did.</summary>
    public static bool Press(Button? button)
    {
        if (button is null || !CanPress(button))
        {
            return false;
        }
        var centre = button.rectTransform().canvasRect.Center;
        button.OnPointerClick(new PointerEventData(centre, default, centre, 0f, button.gameObject));
        return true;
    }

    /// <summary>Shown (it and every parent active) and interactable, here and under every canvas group above it.</summary>
    public static bool CanPress(Button? button) => button is { isDestroyed: false, isActiveAndEnabled: true } && button.IsInteractable();

    private static RectTransform rectTransform(this Button button) => (RectTransform)button.transform;
}
