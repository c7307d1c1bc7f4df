using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Gives an overlay the blend-shape weights of the part it belongs to (face paint on the face, the gums on
/// the teeth), so it closes the mouth and smiles with it. Shapes are matched by index; both meshes carry
/// the same list.
/// </summary>
public sealed class ShapeWeightFollower : Behaviour
{
    public SkinnedMeshRenderer? leader { get; set; }
    public SkinnedMeshRenderer? follower { get; set; }

    protected override void LateUpdate()
    {
        if (leader is null || follower is null)
        {
            return;
        }
        var count = Math.Min(leader.blendShapeCount, follower.blendShapeCount);
        for (var i = 0; i < count; i++)
        {
            follower.SetBlendShapeWeight(i, leader.GetBlendShapeWeight(i));
        }
    }
}
