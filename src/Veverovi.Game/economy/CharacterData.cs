namespace Veverovi.Game.Economy;

/// <summary>One character's element records in list order, and the views that show them once a presentation exists.</summary>
public sealed class CharacterData
{
    public CharacterData(IReadOnlyList<BaseValidation> baseValidations)
    {
        this.baseValidations = baseValidations;
    }

    public IReadOnlyList<BaseValidation> baseValidations { get; }
    public List<IElementProgressView> bodyPartMeshView { get; } = [];
}
