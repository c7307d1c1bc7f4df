using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Widgets;

/// <summary>Gives an action button its two faces: the action colour while it can be pressed, grey when it cannot.</summary>
public sealed class ActionButtonLook : Behaviour
{
    private readonly Button _button;
    private readonly Image _face;
    private readonly Color _activeFace;
    private readonly TextLabel[] _labels;
    private bool? _shownActive;

    private ActionButtonLook(Button button, Image face, TextLabel[] labels)
    {
        _button = button;
        _face = face;
        _activeFace = face.color;
        _labels = labels;
    }

    /// <summary>Dresses a button made by <see cref="Ui.Button"/>: its face colour now is the one it shows while it can be pressed.</summary>
    public static void Attach(Button button, params TextLabel[] labels) =>
        button.gameObject.AddComponent(new ActionButtonLook(button, (Image)button.targetGraphic!, labels));

    protected override void LateUpdate()
    {
        if (_shownActive == _button.interactable)
        {
            return;
        }
        var active = _button.interactable;
        _shownActive = active;
        _face.color = active ? _activeFace : Palette.Disabled;
        foreach (var label in _labels)
        {
            label.color = active ? Palette.PrimaryText : Palette.DisabledText;
        }
    }
}
