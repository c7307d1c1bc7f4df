/*
 * Inherits the level fields, so UpgradeValidator checks both kinds with the same code.
 */
namespace Veverovi.Game.Economy.Content;

internal sealed class RepeatableUpgradeEntry : ResearchLevelEntry
{
    public RepeatableUpgradeTypes? RepeatableUpgradeTypes { get; set; }
    public float? UpgradeCostValueIncrement { get; set; }
}
