namespace Veverovi.Game.Economy;

/// <summary>
/// The visual that shows one element's progress on its character. The rules push the filled count
/// and the limit into it; the character presentation decides what that looks like.
/// </summary>
public interface IElementProgressView
{
    ModelType modelType { get; }
    ElementType elementType { get; }
    long CurrentActiveCells { set; }
    long TotalCells { set; }
}
