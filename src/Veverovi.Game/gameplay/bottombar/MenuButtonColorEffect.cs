/*
 * Switches a bottom-bar button's ring on or off and reads the selection back from the ring's own
 * active flag, keeping no second copy.
 */
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.BottomBar;

/// <summary>The selection ring of a bottom-bar button.</summary>
public sealed class MenuButtonColorEffect : Behaviour
{
    private readonly GameObject _selectedRing;

    public MenuButtonColorEffect(GameObject selectedRing) => _selectedRing = selectedRing;

    public void DisplayAsActive(bool isActive) => _selectedRing.Show(isActive);

    public bool IsActive() => _selectedRing.activeSelf;
}
