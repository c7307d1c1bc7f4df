using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Widgets;

/// <summary>Gives an action button its two faces: the action colour while it can be pressed, grey when it cannot.</summary>
public sealed class ActionButtonLook : Behaviour
{
    public Button? button;
    public Image? face;
    public List<TextLabel> labels = [];
    public Color activeFace = Palette.Primary;
    public Color activeText = Palette.PrimaryText;

    private bool? _shownActive;

    protected override void LateUpdate()
    {
        if (button is null || face is null || _shownActive == button.interactable)
        {
            return;
        }
        var active = button.interactable;
        _shownActive = active;
        face.color = active ? activeFace : Palette.Disabled;
        foreach (var label in labels)
        {
            label.color = active ? activeText : Palette.DisabledText;
        }
    }
}
