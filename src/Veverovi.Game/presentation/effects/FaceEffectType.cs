/*
 * Picks the CharacterFaceSkin setter that a FaceTransitionEffect binds when it installs.
 */
namespace Veverovi.Game.Presentation.Effects;

public enum FaceEffectType
{
    Pimples = 0,
    FaceTexture = 1,
    FacialHair = 2,
    SkinTan = 3,
    MakeUp = 4,
}
