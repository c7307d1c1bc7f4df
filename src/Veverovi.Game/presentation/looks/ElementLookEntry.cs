/*
 * Pairs an element with its authored effects; LookValidator faults when either is missing.
 */
using Veverovi.Game.Economy;

namespace Veverovi.Game.Presentation.Looks;

public sealed class ElementLookEntry
{
    public ElementType? ElementType { get; set; }
    public List<EffectLookEntry>? Effects { get; set; }
}
