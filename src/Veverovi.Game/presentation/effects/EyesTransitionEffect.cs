/*
 * Binds one setter of the eye controls according to its type, sends it the shaped fill, then
 * starts a laser or a drop unless the update is silent. The base class picks the setter once, in
 * Start, so a fill set earlier is kept in the cell counts and applied silently at that point;
 * changing the type afterwards has no effect.
 */
using Veverovi.Game.Presentation.Controllers;
using Veverovi.Game.Presentation.Motion;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>
/// Drives one eye procedure; an audible update also plays the treatment (the laser, or the eye drop) in the
/// procedure's colour. It installs on its first frame, once the eyes have set their starting look.
/// </summary>
public sealed class EyesTransitionEffect : FeatureEffectTransition<EyesEffectType>
{
    /// <summary>
    /// Colour indices run one above the matching EyesEffectType values: Glasses is 0 there and 1
    /// here.
    /// </summary>
    public const int GlassesColorIndex = 1;
    public const int SquintColorIndex = 2;
    public const int LensColorIndex = 3;

    public CharacterEyesControls? eyesControls { get; set; }
    public bool isUsingLaser { get; set; } = true;
    public EyeLaser? m_EyeLaser { get; set; }
    public EyeDrop? m_EyeDrop { get; set; }

    protected override bool InstallsOnFirstFrame => true;

    protected override Action<float, bool>? OperationFor(EyesEffectType effectType) => effectType switch
    {
        EyesEffectType.Glasses => SetGlassesValue,
        EyesEffectType.Squint => SetSquintValue,
        EyesEffectType.LensColor => SetLensColorState,
        _ => null,
    };

    private void SetGlassesValue(float value, bool silentUpdate)
    {
        eyesControls?.SetGlassesLensState(value);
        TreatUnlessSilent(GlassesColorIndex, silentUpdate);
    }

    private void SetSquintValue(float value, bool silentUpdate)
    {
        eyesControls?.SetSquintState(value);
        TreatUnlessSilent(SquintColorIndex, silentUpdate);
    }

    private void SetLensColorState(float value, bool silentUpdate)
    {
        eyesControls?.SetEyeColorState(value);
        TreatUnlessSilent(LensColorIndex, silentUpdate);
    }

    /// <summary>
    /// The colour is set before the start call, and isUsingLaser is read at each treatment, so it
    /// can be switched between updates.
    /// </summary>
    private void TreatUnlessSilent(int colorIndex, bool silentUpdate)
    {
        if (silentUpdate)
        {
            return;
        }
        if (isUsingLaser)
        {
            m_EyeLaser?.SetLaserColor(colorIndex);
            m_EyeLaser?.StartLaser();
        }
        else
        {
            m_EyeDrop?.SetColor(colorIndex);
            m_EyeDrop?.StartAnimation();
        }
    }
}
