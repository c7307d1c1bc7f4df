using Veverovi.Game.UI.Icons;

namespace Veverovi.Game.Store;

/// <summary>One line of a pack's contents as the player reads it: an icon, what it is and how much.</summary>
public sealed record PackItem(IconId icon, string name, string amount);
