/*
 * Drives one blend shape of a skinned mesh from a curve; AnimationClip.Sample calls it with a time
 * already clamped to 0 to 1.
 */
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Presentation.Animation;

/// <summary>Poses one blend-shape weight (0 to 100) from a curve over normalized time.</summary>
public sealed class BlendShapeTrack : IAnimationTrack
{
    private readonly SkinnedMeshRenderer renderer;
    private readonly int blendShapeIndex;
    private readonly AnimationCurve weights;

    public BlendShapeTrack(SkinnedMeshRenderer renderer, int blendShapeIndex, AnimationCurve weights)
    {
        this.renderer = renderer;
        this.blendShapeIndex = blendShapeIndex;
        this.weights = weights;
    }

    /// <summary>
    /// The curve's value is passed on unscaled, so its keys must be weights, not fractions.
    /// </summary>
    public void Sample(float normalizedTime) => renderer.SetBlendShapeWeight(blendShapeIndex, weights.Evaluate(normalizedTime));
}
