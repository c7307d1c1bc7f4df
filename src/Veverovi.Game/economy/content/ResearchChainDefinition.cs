namespace Veverovi.Game.Economy.Content;

/// <summary>The research levels of one element, in the order they are offered.</summary>
public sealed record ResearchChainDefinition(ModelType modelType, ElementType elementType, IReadOnlyList<UpgradeDefinition> levels);
