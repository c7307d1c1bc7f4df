/*
 * Selects the eye operation that EyesTransitionEffect looks up when it installs.
 */
namespace Veverovi.Game.Presentation.Effects;

public enum EyesEffectType
{
    Glasses = 0,
    Squint = 1,
    LensColor = 2,
}
