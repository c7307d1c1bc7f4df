using Veverovi.Engine.Core;
using Veverovi.Game.UI;

namespace Veverovi.Game.Gameplay.BottomBar;

/// <summary>The accent of each character: its badge on research cards and the ring of its bottom-bar button.</summary>
public static class CharacterColors
{
    private static readonly Color[] Accents = [Palette.Primary, Palette.Diamond, Palette.Speed, Palette.Prestige, Palette.Success];

    public static Color Of(int characterIndex) => Accents[((characterIndex % Accents.Length) + Accents.Length) % Accents.Length];
}
