/*
 * Sends one teeth element's shaped fill to the matching CharacterTeeth setter. Installing in Awake
 * already applies the current fill silently, possibly before the teeth have woken; those setters
 * initialise on demand, so either object may wake first.
 */
using Veverovi.Game.Presentation.Controllers;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Drives one teeth procedure.</summary>
public sealed class TeethTransitionEffect : FeatureEffectTransition<TeethEffectType>
{
    /// <summary>
    /// Holds the teeth, whatever its name suggests; while it is null, updates change nothing on
    /// screen.
    /// </summary>
    public CharacterTeeth? characterFaceSkin { get; set; }

    protected override Action<float, bool>? OperationFor(TeethEffectType effectType) => effectType switch
    {
        TeethEffectType.Braces => SetTeethAlignmentValue,
        TeethEffectType.Cavity => SetTeethCavityValue,
        TeethEffectType.Flossing => SetTeethFlossingValue,
        TeethEffectType.Scaling => SetTeethPlaqueValue,
        _ => null,
    };

    private void SetTeethAlignmentValue(float value, bool silentUpdate) => characterFaceSkin?.SetTeethAlignment(value, silentUpdate);

    private void SetTeethCavityValue(float value, bool silentUpdate) => characterFaceSkin?.SetTeethCavity(value, silentUpdate);

    private void SetTeethFlossingValue(float value, bool silentUpdate) => characterFaceSkin?.SetTeethFlossing(value, silentUpdate);

    private void SetTeethPlaqueValue(float value, bool silentUpdate) => characterFaceSkin?.SetTeethPlaque(value, silentUpdate);
}
