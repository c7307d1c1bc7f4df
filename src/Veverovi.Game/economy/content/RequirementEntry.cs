/*
 * Both members must be given; ElementValidator checks them against earlier elements.
 */
namespace Veverovi.Game.Economy.Content;

internal sealed class RequirementEntry
{
    public ElementType? ElementType { get; set; }
    public long? Cells { get; set; }
}
