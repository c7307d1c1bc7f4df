/*
 * Picks the CharacterHairView setter that a HairTransitionEffectV2 binds when it installs.
 */
namespace Veverovi.Game.Presentation.Effects;

public enum HairEffectType
{
    Transplant = 0,
    Cut = 1,
    Dye = 2,
    Style = 3,
}
