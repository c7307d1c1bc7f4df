namespace Veverovi.Game.Presentation.Looks;

/// <summary>The shape of one content/looks/&lt;character&gt;.json as written by hand; checked by <see cref="LookValidator"/>.</summary>
public sealed class LookFileEntry
{
    public SkinLookEntry? Skin { get; set; }
    public HairLookEntry? Hair { get; set; }
    public EyesLookEntry? Eyes { get; set; }
    public List<ElementLookEntry>? Elements { get; set; }
}
