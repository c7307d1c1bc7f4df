namespace Veverovi.Game.Presentation.Effects;

/// <summary>An effect that drives its own target from <see cref="BaseEffectTransition.curveValue"/> after every update.</summary>
public abstract class DrivenEffectTransition : BaseEffectTransition
{
    public override void UpdateProgress(bool silentUpdate)
    {
        base.UpdateProgress(silentUpdate);
        Drive(curveValue, silentUpdate);
    }

    protected override IMProperty? CreateProperty() => EmptyTransitionEffectProperty.Instance;

    /// <summary>Applies the shaped value; runs only once the effect is installed.</summary>
    protected abstract void Drive(float value, bool silentUpdate);
}
