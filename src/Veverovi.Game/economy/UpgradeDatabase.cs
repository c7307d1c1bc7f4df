namespace Veverovi.Game.Economy;

/// <summary>Every research chain and the repeatable upgrades, with their saved progress once <see cref="Init"/> ran.</summary>
public sealed class UpgradeDatabase
{
    private readonly IReadOnlyList<BaseUpgrade> m_baseUpgrades;
    private readonly RepeatableUpgradeDataContainer m_repeatableUpgradeDataContainers;

    public UpgradeDatabase(IReadOnlyList<BaseUpgrade> baseUpgrades, RepeatableUpgradeDataContainer repeatableUpgrades)
    {
        m_baseUpgrades = baseUpgrades;
        m_repeatableUpgradeDataContainers = repeatableUpgrades;
    }

    public IReadOnlyList<BaseUpgrade> upgradeData => m_baseUpgrades;
    public RepeatableUpgradeDataContainer repeatableUpgradeData => m_repeatableUpgradeDataContainers;

    public void Init()
    {
        foreach (var chain in m_baseUpgrades)
        {
            chain.Init();
        }

        m_repeatableUpgradeDataContainers.Init();
    }

    /// <summary>The chain of one element; a chain the content does not have is a not-found error.</summary>
    public BaseUpgrade GetChain(ModelType modelType, ElementType elementType) =>
        m_baseUpgrades.FirstOrDefault(chain => chain.upgradeData[0].modelType == modelType && chain.upgradeData[0].elementType == elementType)
        ?? throw new KeyNotFoundException($"Key not found : {modelType} {elementType}");

    /// <summary>Forgets every bought research level and every raised repeatable price.</summary>
    public void ClearAllData()
    {
        foreach (var chain in m_baseUpgrades)
        {
            chain.ClearAllData();
        }

        m_repeatableUpgradeDataContainers.ClearAllData();
    }
}
