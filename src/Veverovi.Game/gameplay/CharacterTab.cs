using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay;

/// <summary>A character's button on the bottom bar: bright when selected, plain when open, grey with a padlock when locked.</summary>
public sealed class CharacterTab : Behaviour
{
    public Button? button;
    public Image? face;
    public TextLabel? label;
    public GameObject? padlock;

    public void Show(bool selected, bool unlocked)
    {
        button!.interactable = unlocked;
        face!.color = selected ? Palette.Primary : unlocked ? Palette.White : Palette.LockedRow;
        label!.color = selected ? Palette.PrimaryText : unlocked ? Palette.Text : Palette.LockedText;
        padlock!.Show(!unlocked);
    }
}
