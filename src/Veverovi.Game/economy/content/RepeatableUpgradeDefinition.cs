/*
 * Carries one checked repeatable upgrade from UpgradeValidator to
 * GameContent.CreateUpgradeDatabase.
 */
namespace Veverovi.Game.Economy.Content;

public sealed record RepeatableUpgradeDefinition(
    RepeatableUpgradeTypes repeatableUpgradeTypes,
    UpgradeDefinition upgrade,
    float upgradeCostValueIncrement);
