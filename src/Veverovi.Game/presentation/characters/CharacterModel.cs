using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// A built character: its parts in parent-before-child order, and the hair shapes the hair morphs
/// between (same vertex count and order; the "Hair" part shows the first).
/// </summary>
public sealed record CharacterModel(CharacterDesign Design, IReadOnlyList<CharacterPart> Parts, IReadOnlyList<Mesh> HairShapes)
{
    public string Name => Design.Name;

    /// <summary>The part with this name, or an error naming the character and the part.</summary>
    public CharacterPart Part(string name) =>
        Parts.FirstOrDefault(part => part.Name == name) ??
        throw new KeyNotFoundException($"character '{Name}' has no part '{name}'");

    public bool Has(string name) => Parts.Any(part => part.Name == name);

    /// <summary>The materials that carry the skin colour: the face's first, then lids and body.</summary>
    public IReadOnlyList<Material> SkinMaterials { get; init; } = [];
}
