using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Reveals a part as it fills: "_Cutoff" runs from 1.01 (all cut away) to -0.01 (nothing cut away).</summary>
public sealed class PartCutOffMaterialProperty : BaseEffectTransition.IMProperty
{
    public const string CutoffProperty = "_Cutoff";
    public const float HiddenCutoff = 1.01f;
    public const float ShownCutoff = -0.01f;

    private readonly Material partMaterial;

    public PartCutOffMaterialProperty(Material partMaterial)
    {
        this.partMaterial = partMaterial;
    }

    /// <summary>Not clamped: a curve overshooting 1 simply shows everything a little sooner.</summary>
    public void SetValue(float propertyValue, bool silentUpdate) =>
        partMaterial.SetFloat(CutoffProperty, HiddenCutoff + (ShownCutoff - HiddenCutoff) * propertyValue);
}
