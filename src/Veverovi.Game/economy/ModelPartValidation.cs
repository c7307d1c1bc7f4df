using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Economy;

/// <summary>The element record every authored element uses; the kind adds nothing to the rules.</summary>
public sealed class ModelPartValidation : BaseValidation
{
    public ModelPartValidation(ModelType modelType, ElementDefinition definition)
        : base(modelType, definition)
    {
    }
}
