/*
 * Keeps an ordered list of levels whose isUsed flags alone decide what is offered next; Init
 * prepares them and links each back to this chain.
 */
namespace Veverovi.Game.Economy;

/// <summary>The research chain of one element: levels offered one after another as each is bought.</summary>
public sealed class BaseUpgrade : IUpgrade
{
    public enum BaseUpgradeMode
    {
        ONE_TIME = 0,
        REPEAT = 1,
    }

    public BaseUpgrade(IReadOnlyList<UpgradeData> upgradeData)
    {
        this.upgradeData = upgradeData;
    }

    public IReadOnlyList<UpgradeData> upgradeData { get; }

    public void Init()
    {
        for (int index = 0; index < upgradeData.Count; index++)
        {
            var level = upgradeData[index];
            level.isUsed = false;
            level.upgradeIndexForElement = index;
            level.isUsedUsingAd = false;
            level.description = level.description.ToLowerInvariant();
            // Loading follows the resets above, so they cannot overwrite what it restores.
            level.LoadData();
            level.CalculateCost();
            level.baseUpgrade = this;
        }
    }

    /// <summary>
    /// True for an empty chain as well, matching GetNextUpgrade, which then returns null.
    /// </summary>
    public bool IsAllCompleted() => upgradeData.All(level => level.isUsed);

    /// <summary>
    /// List order decides: with used, unused, used, the level at index 1 is returned.
    /// </summary>
    public UpgradeData? GetNextUpgrade() => upgradeData.FirstOrDefault(level => !level.isUsed);

    public void ClearAllData()
    {
        foreach (var level in upgradeData)
        {
            level.ClearAllData();
        }
    }
}
