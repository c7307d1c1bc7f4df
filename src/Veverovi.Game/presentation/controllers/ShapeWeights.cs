using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Controllers;

/// <summary>Blend-shape writes that skip a renderer or a shape a character does not have.</summary>
public static class ShapeWeights
{
    public static void Set(SkinnedMeshRenderer? renderer, int index, float weight)
    {
        if (renderer is not null && index < renderer.blendShapeCount)
        {
            renderer.SetBlendShapeWeight(index, weight);
        }
    }
}
