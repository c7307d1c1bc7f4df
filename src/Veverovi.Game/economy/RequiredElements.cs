namespace Veverovi.Game.Economy;

/// <summary>One unlock condition: the element of this type on the same character needs this many filled cells.</summary>
public sealed class RequiredElements
{
    public RequiredElements(ElementType elementType, long requiredValue)
    {
        this.elementType = elementType;
        this.requiredValue = requiredValue;
    }

    public ElementType elementType { get; }
    public long requiredValue { get; }
}
