namespace Veverovi.Game.Presentation.Effects;

/// <summary>The property of effects that drive their target themselves after the base update.</summary>
public sealed class EmptyTransitionEffectProperty : BaseEffectTransition.IMProperty
{
    public static EmptyTransitionEffectProperty Instance { get; } = new();

    public void SetValue(float propertyValue, bool silentUpdate)
    {
    }
}
