namespace Veverovi.Game.Economy.Content;

/// <summary>One character and its elements in list order; the last four are its finale.</summary>
public sealed record CharacterDefinition(string name, ModelType modelType, IReadOnlyList<ElementDefinition> elements);
