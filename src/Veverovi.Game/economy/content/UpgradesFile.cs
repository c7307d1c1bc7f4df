/*
 * Holds the two upgrade lists, each null when the JSON omits it.
 */
namespace Veverovi.Game.Economy.Content;

/// <summary>The shape of content/upgrades.json.</summary>
internal sealed class UpgradesFile
{
    public List<ResearchChainEntry>? Research { get; set; }
    public List<RepeatableUpgradeEntry>? Repeatable { get; set; }
}
