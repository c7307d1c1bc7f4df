using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Economy;

/// <summary>
/// An upgrade bought again and again, each time dearer by <see cref="upgradeCostValueIncrement"/>.
/// Only its price is saved: the bought flags of a repeatable upgrade are never set, and writing them
/// under the research key scheme would land on the first research level of the first element.
/// </summary>
public sealed class RepeatableUpgradeData : UpgradeData
{
    public RepeatableUpgradeData(RepeatableUpgradeDefinition definition)
        : base(definition.upgrade, BaseUpgrade.BaseUpgradeMode.REPEAT, default, default)
    {
        repeatableUpgradeTypes = definition.repeatableUpgradeTypes;
        upgradeCostValueIncrement = definition.upgradeCostValueIncrement;
    }

    public float upgradeCostValueIncrement { get; }
    public RepeatableUpgradeTypes repeatableUpgradeTypes { get; }
    public Coin initialCost { get; private set; }

    private string CostKey => DataKeys.RepeatableUpgradeCost(repeatableUpgradeTypes);

    public override void CalculateCost()
    {
        initialCost = CurrancyConvertor.CurrancyFrom(currancyDigits, currancyMultiplayer);
        cost = new Coin(DataManager.GetDecimal(CostKey, initialCost.Value));
    }

    /// <summary>The price of the next purchase: the current one times (1 + increment), held at the largest amount.</summary>
    public void CalculateNextCost() =>
        cost = Coin.SaturatingMultiply(cost, (decimal)(upgradeCostValueIncrement + 1f));

    public override void SaveData() => DataManager.SetDecimal(CostKey, cost.Value);

    public override void LoadData() => CalculateCost();

    public override void ClearAllData() => DataManager.DeleteKey(CostKey);

    internal override bool CanBeBoughtWithCells => true;

    internal override void PrepareForPurchase() => CalculateCost();

    internal override void MarkBoughtWithCells() => RaisePrice();

    internal override void MarkGrantedForVideo() => RaisePrice();

    internal override void ApplyTo(GameManager gameManager) => gameManager.ReflectUpgradeIntoGame(this);

    private void RaisePrice()
    {
        isUsed = false;
        CalculateNextCost();
        SaveData();
    }
}
