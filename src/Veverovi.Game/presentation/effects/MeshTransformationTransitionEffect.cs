using Veverovi.Game.Presentation.Morphs;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Morphs a mesh toward one target of its chain (hair growing, then being cut).</summary>
public sealed class MeshTransformationTransitionEffect : DrivenEffectTransition
{
    public MeshTransformation? m_HairTransformation { get; set; }
    public int m_MeshIndex { get; set; }

    protected override void PrepareTarget() => m_HairTransformation?.Setup();

    protected override void Drive(float value, bool silentUpdate) => m_HairTransformation?.SetProgress(m_MeshIndex, value, silentUpdate);
}
