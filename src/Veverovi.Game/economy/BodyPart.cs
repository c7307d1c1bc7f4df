namespace Veverovi.Game.Economy;

/// <summary>The run-time pairing of one element record with its character and the view that shows it.</summary>
public sealed class BodyPart
{
    public BodyPart(BaseValidation data, IElementProgressView? bodyPartMeshView)
    {
        this.data = data;
        this.bodyPartMeshView = bodyPartMeshView;
        elementType = data.elementType;
        modelType = data.modelType;
    }

    public BaseValidation data { get; }
    public IElementProgressView? bodyPartMeshView { get; }
    public ElementType elementType { get; }
    public ModelType modelType { get; }

    /// <summary>How many cells one press of the element's button adds.</summary>
    public int cellAddMultiplier { get; set; } = 1;

    public int GetRemainingMeshCells() => (int)(data.cellmaxLimit - data.currentTotalActiveCells);
}
