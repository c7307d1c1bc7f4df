namespace Veverovi.Game.Presentation.Effects;

/// <summary>Hands the value to one method of a feature effect, chosen by the effect's type; without one it does nothing.</summary>
public sealed class CallbackEffectProperty : BaseEffectTransition.IMProperty
{
    private readonly Action<float, bool>? callback;

    public CallbackEffectProperty(Action<float, bool>? callback)
    {
        this.callback = callback;
    }

    public void SetValue(float propertyValue, bool silentUpdate) => callback?.Invoke(propertyValue, silentUpdate);
}
