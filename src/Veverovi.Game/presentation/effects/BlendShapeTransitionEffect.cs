using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>
/// Takes a blend shape away as the element fills: weight 100 (shape fully applied) when empty, 0 when full.
/// It waits for the driver rather than applying itself when created.
/// </summary>
public sealed class BlendShapeTransitionEffect : DrivenEffectTransition
{
    public SkinnedMeshRenderer? skinnedMeshRenderer { get; set; }
    public int blendShapeIndex { get; set; }

    protected override bool AppliesWhenInstalled => false;

    protected override void Drive(float value, bool silentUpdate) =>
        skinnedMeshRenderer?.SetBlendShapeWeight(blendShapeIndex, (1f - value) * Mesh.MaxBlendShapeWeight);
}
