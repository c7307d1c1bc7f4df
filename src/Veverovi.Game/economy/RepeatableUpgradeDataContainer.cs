/*
 * Groups the repeatable upgrades so their prices load and clear together and one can be found by
 * type.
 */
namespace Veverovi.Game.Economy;

public sealed class RepeatableUpgradeDataContainer : IUpgrade
{
    public RepeatableUpgradeDataContainer(IReadOnlyList<RepeatableUpgradeData> repeatableUpgrades)
    {
        this.repeatableUpgrades = repeatableUpgrades;
    }

    public IReadOnlyList<RepeatableUpgradeData> repeatableUpgrades { get; }

    /// <summary>Loads each price; a repeatable upgrade is never shown as used.</summary>
    public void Init()
    {
        foreach (var upgrade in repeatableUpgrades)
        {
            upgrade.isUsed = false;
            // With no price saved, the cost falls back to the authored initial one.
            upgrade.LoadData();
            upgrade.CalculateCost();
            upgrade.isUsed = false;
        }
    }

    /// <summary>
    /// The first match wins if two share a type; a missing type throws.
    /// </summary>
    public RepeatableUpgradeData Get(RepeatableUpgradeTypes type) =>
        repeatableUpgrades.FirstOrDefault(upgrade => upgrade.repeatableUpgradeTypes == type)
        ?? throw new KeyNotFoundException("Key not found : " + type);

    /// <summary>
    /// Deletes only the saved prices; each cost in memory stays until it is next calculated.
    /// </summary>
    public void ClearAllData()
    {
        foreach (var upgrade in repeatableUpgrades)
        {
            upgrade.ClearAllData();
        }
    }
}
