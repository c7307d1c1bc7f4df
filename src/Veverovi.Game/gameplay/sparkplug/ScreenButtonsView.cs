using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.SparkPlug;

/// <summary>
/// The column of buttons that open the side screens. A button stays hidden until the screen it opens is bound
/// to it; pressing one clicks, buzzes lightly and pops, and the screen opens when the pop ends. The show-room
/// button acts at once.
/// </summary>
public sealed class ScreenButtonsView : Behaviour
{
    private readonly Dictionary<ScreenButton, Button> _buttons = [];

    public Button this[ScreenButton kind] => _buttons[kind];

    public void Add(ScreenButton kind, Button button)
    {
        _buttons.Add(kind, button);
        button.gameObject.Show(false);
    }

    /// <summary>Gives the button its action and shows it.</summary>
    public void Bind(ScreenButton kind, Action open)
    {
        var button = _buttons[kind];
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(kind == ScreenButton.ShowRoom ? () => ActAtOnce(open) : () => OnScreenButtonClicked(button, open));
        button.gameObject.Show(true);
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
