using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Applies its listed effects silently, in order, when created, so shared hair animations start right.</summary>
public sealed class CharacterHairProgressApplier : Behaviour
{
    public List<BaseEffectTransition> baseEffectTransitions { get; } = [];

    protected override void Awake()
    {
        foreach (var effect in baseEffectTransitions)
        {
            effect.UpdateProgress(true);
        }
    }
}
