/*
 * ModelType and ElementType together identify the element the levels belong to.
 */
namespace Veverovi.Game.Economy.Content;

internal sealed class ResearchChainEntry
{
    public ModelType? ModelType { get; set; }
    public ElementType? ElementType { get; set; }
    public List<ResearchLevelEntry>? Levels { get; set; }
}
