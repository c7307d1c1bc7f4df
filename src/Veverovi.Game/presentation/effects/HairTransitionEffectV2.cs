/*
 * Connects one hair element to the CharacterHairView setter that its type selects, passing value
 * and silent flag through unchanged. The value arrives after the base class has divided the
 * current cells by the limit and applied the curve.
 */
using Veverovi.Game.Presentation.Controllers;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Drives one hair procedure.</summary>
public sealed class HairTransitionEffectV2 : FeatureEffectTransition<HairEffectType>
{
    public CharacterHairView? characterHairView { get; set; }

    /// <summary>
    /// An unlisted value yields null, which CallbackEffectProperty turns into a call that does
    /// nothing instead of an error.
    /// </summary>
    protected override Action<float, bool>? OperationFor(HairEffectType effectType) => effectType switch
    {
        HairEffectType.Transplant => SetTransplantValue,
        HairEffectType.Cut => SetCutValue,
        HairEffectType.Dye => SetDyeValue,
        HairEffectType.Style => SetStyleValue,
        _ => null,
    };

    private void SetTransplantValue(float value, bool silentUpdate) => characterHairView?.SetTransplantProgress(value, silentUpdate);

    private void SetCutValue(float value, bool silentUpdate) => characterHairView?.SetCuttingProgress(value, silentUpdate);

    private void SetDyeValue(float value, bool silentUpdate) => characterHairView?.SetHairColor(value, silentUpdate);

    private void SetStyleValue(float value, bool silentUpdate) => characterHairView?.SetStyleProgress(value, silentUpdate);
}
