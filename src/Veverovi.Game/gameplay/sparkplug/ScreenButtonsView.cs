using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.SparkPlug;

/// <summary>
/// The buttons that open the side screens: the column along the stage and the HUD chips that open the screen of
/// what they show. A column button stays hidden until the screen it opens is bound to it; a chip always shows its
/// value and only answers a press once bound. Pressing one clicks, buzzes lightly and pops, and the screen opens
/// when the pop ends. The show-room button acts at once.
/// </summary>
public sealed class ScreenButtonsView : Behaviour
{
    private readonly Dictionary<ScreenButton, Button> _buttons = [];
    private readonly Dictionary<ScreenButton, List<Button>> _chips = [];
    private readonly HashSet<ScreenButton> _bound = [];
    private readonly HashSet<ScreenButton> _heldBack = [];

    public Button this[ScreenButton kind] => _buttons[kind];

    public bool IsBound(ScreenButton kind) => _buttons.TryGetValue(kind, out var button) && button.gameObject.activeSelf;

    /// <summary>Whether a screen stands behind the button, shown or not.</summary>
    public bool HasScreen(ScreenButton kind) => _bound.Contains(kind);

    /// <summary>
    /// Keeps a button off the screen until the player is introduced to it, whatever its screen says meanwhile;
    /// letting it go shows it again if its screen is bound.
    /// </summary>
    public void HoldBack(ScreenButton kind, bool held)
    {
        if (held ? _heldBack.Add(kind) : _heldBack.Remove(kind))
        {
            if (_buttons.TryGetValue(kind, out var button))
            {
                button.gameObject.Show(!held && _bound.Contains(kind));
            }
        }
    }

    public void Add(ScreenButton kind, Button button)
    {
        _buttons.Add(kind, button);
        button.gameObject.Show(false);
    }

    /// <summary>
    /// Shows or hides a bound button whose screen only has something to offer at times (a running offer, say).
    /// An unbound button stays hidden.
    /// </summary>
    public void SetShown(ScreenButton kind, bool shown)
    {
        if (_buttons.TryGetValue(kind, out var button) && _bound.Contains(kind))
        {
            button.gameObject.Show(shown && !_heldBack.Contains(kind));
        }
    }

    /// <summary>A HUD chip that opens the same screen as the column button of <paramref name="kind"/>.</summary>
    public void AddChip(ScreenButton kind, Button chip)
    {
        if (!_chips.TryGetValue(kind, out var list))
        {
            _chips[kind] = list = [];
        }
        list.Add(chip);
        chip.interactable = false;
    }

    /// <summary>Gives the button, and the chips of the same screen, their action and shows the button.</summary>
    public void Bind(ScreenButton kind, Action open)
    {
        if (_buttons.TryGetValue(kind, out var button))
        {
            _bound.Add(kind);
            Wire(button, kind, open);
            button.gameObject.Show(!_heldBack.Contains(kind));
        }
        foreach (var chip in _chips.GetValueOrDefault(kind) ?? [])
        {
            Wire(chip, kind, open);
            chip.interactable = true;
        }
    }

    private static void Wire(Button button, ScreenButton kind, Action open)
    {
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(kind == ScreenButton.ShowRoom ? () => ActAtOnce(open) : () => OnScreenButtonClicked(button, open));
    }

    private static void OnScreenButtonClicked(Button button, Action open)
    {
        Feedback();
        EffectsUtil.ButtonClickEffect(button.transform, open);
    }

    private static void ActAtOnce(Action open)
    {
        Feedback();
        open();
    }

    private static void Feedback()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        HapticsController.LowHapticImpact();
    }
}
