namespace Veverovi.Game.Presentation.Effects;

/// <summary>
/// An effect that hands its value to one operation of a feature controller, chosen by its type. A type without
/// an operation gets a property that changes nothing.
/// </summary>
public abstract class FeatureEffectTransition<TType> : BaseEffectTransition where TType : struct, Enum
{
    public TType type { get; set; }

    protected override IMProperty? CreateProperty() => GenerateProperty();

    protected CallbackEffectProperty GenerateProperty() => new(OperationFor(type));

    /// <summary>The controller operation for this type, or null for a type outside the known ones.</summary>
    protected abstract Action<float, bool>? OperationFor(TType effectType);
}
