namespace Veverovi.Game.Economy.Content;

/// <summary>The shape of one content/elements/&lt;character&gt;.json.</summary>
internal sealed class ElementsFile
{
    public List<ElementEntry>? Elements { get; set; }
}
