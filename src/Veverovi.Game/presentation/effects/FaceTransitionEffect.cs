/*
 * Routes the shaped fill of a skin element to one CharacterFaceSkin setter. The base class asks
 * OperationFor for that setter when it installs in Awake and applies the current fill at once, so
 * the type must be set before then.
 */
using Veverovi.Game.Presentation.Controllers;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Drives one skin procedure of the face.</summary>
public sealed class FaceTransitionEffect : FeatureEffectTransition<FaceEffectType>
{
    /// <summary>
    /// Read at each update, not captured, so it may be assigned late; a value sent while it is null
    /// is not replayed, and the face changes only at the next update.
    /// </summary>
    public CharacterFaceSkin? characterFaceSkin { get; set; }

    protected override Action<float, bool>? OperationFor(FaceEffectType effectType) => effectType switch
    {
        FaceEffectType.Pimples => SetPimplesValue,
        FaceEffectType.FaceTexture => SetSkinTextureValue,
        FaceEffectType.FacialHair => SetFacialHairValue,
        FaceEffectType.SkinTan => SetSkinTanValue,
        FaceEffectType.MakeUp => SetMakeupValue,
        _ => null,
    };

    private void SetPimplesValue(float value, bool silentUpdate) => characterFaceSkin?.SetPimplesState(value, silentUpdate);

    private void SetSkinTextureValue(float value, bool silentUpdate) => characterFaceSkin?.SetFaceTextureState(value, silentUpdate);

    /// <summary>The shave always plays as a live treatment: the foam is part of the look, not a one-shot.</summary>
    private void SetFacialHairValue(float value, bool silentUpdate) => characterFaceSkin?.SetShaveState(value, false);

    private void SetSkinTanValue(float value, bool silentUpdate) => characterFaceSkin?.SetSkinColor(value, silentUpdate);

    private void SetMakeupValue(float value, bool silentUpdate) => characterFaceSkin?.SetMakeUpState(value, silentUpdate);
}
