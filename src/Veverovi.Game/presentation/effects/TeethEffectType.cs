/*
 * Picks the CharacterTeeth setter that a TeethTransitionEffect binds; Scaling leads to plaque.
 */
namespace Veverovi.Game.Presentation.Effects;

public enum TeethEffectType
{
    Braces = 0,
    Cavity = 1,
    Flossing = 2,
    Scaling = 3,
}
