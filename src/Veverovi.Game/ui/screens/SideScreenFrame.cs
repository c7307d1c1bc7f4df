using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Screens;

/// <summary>
/// The parts every side screen shares: the dimmed backdrop over the game, the centred card with its title ribbon
/// and round close button, and the body area inside the card where the screen lays out its own content.
/// </summary>
public sealed record SideScreenFrame(
    RectTransform root,
    GameObject context,
    Button backdrop,
    RectTransform card,
    TextLabel title,
    Button closeButton,
    RectTransform body);
