using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Economy;

/// <summary>
/// One research level of one element: bought once with cells, and separately once for a video.
/// Buying it multiplies the element's production per cell by (1 + <see cref="upgradeValue"/>).
/// </summary>
public class UpgradeData
{
    public UpgradeData(UpgradeDefinition definition, BaseUpgrade.BaseUpgradeMode baseUpgradeMode, ModelType modelType, ElementType elementType)
    {
        description = definition.description;
        this.baseUpgradeMode = baseUpgradeMode;
        this.modelType = modelType;
        this.elementType = elementType;
        largeIconSprite = definition.iconName;
        upgradeValue = definition.upgradeValue;
        currancyDigits = definition.currancyDigits;
        currancyMultiplayer = definition.currancyMultiplayer;
    }

    public string description { get; internal set; }
    public BaseUpgrade.BaseUpgradeMode baseUpgradeMode { get; }
    public ElementType elementType { get; }
    public ModelType modelType { get; }

    /// <summary>Name of the icon drawn on the upgrade's row.</summary>
    public string largeIconSprite { get; }

    public int upgradeIndexForElement { get; internal set; }

    /// <summary>The effect size as a fraction: 0.5 means +50 %. The research panel sets the video value on a chain's last level.</summary>
    public float upgradeValue { get; set; }

    public CurrancyDigits currancyDigits { get; }
    public float currancyMultiplayer { get; }
    public Coin cost { get; protected set; }
    public bool isUsed { get; set; }
    public bool isUsedUsingAd { get; set; }
    public BaseUpgrade? baseUpgrade { get; internal set; }

    private string UsedKey => DataKeys.UpgradeIsUsed(modelType, elementType, upgradeIndexForElement);
    private string UsedUsingAdKey => DataKeys.UpgradeIsUsedUsingAd(modelType, elementType, upgradeIndexForElement);

    public virtual void CalculateCost() => cost = CurrancyConvertor.CurrancyFrom(currancyDigits, currancyMultiplayer);

    public virtual void SaveData()
    {
        DataManager.SetBool(UsedKey, isUsed);
        DataManager.SetBool(UsedUsingAdKey, isUsedUsingAd);
    }

    public virtual void LoadData()
    {
        isUsed = DataManager.GetBool(UsedKey, isUsed);
        isUsedUsingAd = DataManager.GetBool(UsedUsingAdKey, isUsedUsingAd);
    }

    public virtual void ClearAllData()
    {
        DataManager.DeleteKey(UsedKey);
        DataManager.DeleteKey(UsedUsingAdKey);
    }

    /// <summary>Whether a purchase with cells is open: a research level sells once.</summary>
    internal virtual bool CanBeBoughtWithCells => !isUsed;

    /// <summary>Refreshes the price just before a purchase; a research level's price never moves.</summary>
    internal virtual void PrepareForPurchase()
    {
    }

    internal virtual void MarkBoughtWithCells()
    {
        isUsed = true;
        SaveData();
    }

    internal virtual void MarkGrantedForVideo()
    {
        isUsedUsingAd = true;
        SaveData();
    }

    internal virtual void ApplyTo(GameManager gameManager) => gameManager.ReflectUpgradeIntoGame(this);
}
