using Veverovi.Engine.Core;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay.BottomBar;

/// <summary>The selection ring of a bottom-bar button; a button for a character not yet made says so.</summary>
public sealed class MenuButtonColorEffect : Behaviour
{
    public GameObject? buttonSelected;
    public bool isAvailable = true;
    public TextLabel? CharacterName;

    public void DisplayAsActive(bool isActive) => buttonSelected!.Show(isActive);

    public bool IsActive() => buttonSelected!.activeSelf;

    protected override void Start()
    {
        if (!isAvailable && CharacterName is not null)
        {
            CharacterName.text = LanguageController.GetText("ComingSoon");
        }
    }
}
