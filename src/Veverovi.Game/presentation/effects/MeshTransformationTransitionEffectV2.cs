using Veverovi.Game.Presentation.Morphs;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Morphs a group of small meshes toward their targets together.</summary>
public sealed class MeshTransformationTransitionEffectV2 : DrivenEffectTransition
{
    public GroupMeshTransformationV2? m_HairTransformation { get; set; }

    protected override void PrepareTarget() => m_HairTransformation?.Setup();

    protected override void Drive(float value, bool silentUpdate) => m_HairTransformation?.SetProgress(value, silentUpdate);
}
