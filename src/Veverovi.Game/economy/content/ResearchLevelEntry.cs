/*
 * Serves research levels and, as a base class, repeatable upgrades; UpgradeValidator reports nulls
 * as missing.
 */
namespace Veverovi.Game.Economy.Content;

internal class ResearchLevelEntry
{
    public string? Description { get; set; }
    public float? UpgradeValue { get; set; }
    public CurrancyDigits? CurrancyDigits { get; set; }
    public float? CurrancyMultiplayer { get; set; }
    public string? Icon { get; set; }
}
