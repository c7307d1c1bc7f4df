/*
 * Holds one element as read, before any check. ElementValidator reports a null number or name as
 * missing, but takes a null Curve or Requires as an empty list.
 */
namespace Veverovi.Game.Economy.Content;

internal sealed class ElementEntry
{
    public ElementType? ElementType { get; set; }
    public long? CellMaxLimit { get; set; }
    public long? Cost { get; set; }
    public float? BaseCostMultiplier { get; set; }
    public long? ActivatePrice { get; set; }
    public long? CellsBoostPerUpgrade { get; set; }
    public string? Description { get; set; }
    public string? Icon { get; set; }
    public List<CurveKeyEntry>? Curve { get; set; }
    public List<RequirementEntry>? Requires { get; set; }
}
