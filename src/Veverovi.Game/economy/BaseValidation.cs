using Veverovi.Engine.Diagnostics;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Economy;

/// <summary>
/// One makeover element of one character: its authored tuning and its saved progress.
/// Each filled cell produces <see cref="cellsBoostPerUpgrade"/> cells a second and makes the next one dearer.
/// </summary>
public abstract class BaseValidation : IValidation
{
    private const decimal HalvedPriceFactor = 0.5m;

    protected BaseValidation(ModelType modelType, ElementDefinition definition)
    {
        this.modelType = modelType;
        elementType = definition.elementType;
        cellmaxLimit = definition.cellMaxLimit;
        cost = definition.cost;
        activatePrice = definition.activatePrice;
        defaultCellsBoostPerUpgrade = definition.cellsBoostPerUpgrade;
        baseCostMultiplier = definition.baseCostMultiplier;
        descriptionText = definition.descriptionKey;
        largeIconSprite = definition.iconName;
        m_requiredElementsToUnlock = definition.requirements;
        ExtraCostMultiplierCurve = definition.extraCostMultiplierCurve;
        cellsBoostPerUpgrade = defaultCellsBoostPerUpgrade;
    }

    public int currentTotalActiveCells { get; set; }

    /// <summary>The price increase the filled cells have piled up so far.</summary>
    public Coin currentCostAdded { get; set; }

    public float cellsBoostPerUpgrade { get; set; }
    public ModelType modelType { get; private set; }
    public ElementType elementType { get; }
    public ElementStatus elementStatus { get; set; }
    public string elementnName { get; private set; } = "";
    public long cellmaxLimit { get; }
    public long cost { get; }
    public long activatePrice { get; }
    public long defaultCellsBoostPerUpgrade { get; }
    public float baseCostMultiplier { get; }
    public float extraCostMultiplier { get; private set; }

    /// <summary>Language key of the text shown on the element's row.</summary>
    public string descriptionText { get; }

    /// <summary>Name of the icon drawn on the element's row.</summary>
    public string largeIconSprite { get; }

    public IReadOnlyList<RequiredElements> m_requiredElementsToUnlock { get; }
    public AnimationCurve ExtraCostMultiplierCurve { get; }

    public float currentProgress => currentTotalActiveCells / (float)cellmaxLimit;

    private string CellsKey => DataKeys.ElementCurrentTotalActiveCells(elementType, modelType);
    private string CostKey => DataKeys.ElementCurrentCostAdded(elementType, modelType);
    private string StatusKey => DataKeys.ElementStatus(elementType, modelType);
    private string BoostKey => DataKeys.ElementCellsBoostPerUpgrade(elementType, modelType);

    public void Init(ModelType _MT)
    {
        modelType = _MT;
        currentTotalActiveCells = 0;
        currentCostAdded = default;
    }

    /// <summary>The price of the next cell: the base price plus what earlier cells added, halved while the remote switch says so.</summary>
    public Coin GetCurrentCost()
    {
        decimal price = SaturatingDecimal.Add(currentCostAdded.Value, cost);
        return new Coin(Constants.RESEARCH_UPGRADES_HALVED ? price * HalvedPriceFactor : price);
    }

    /// <summary>
    /// Raises the price after a cell was filled (the count already includes it): the weighted base
    /// price joins the increase, and the sum grows by the curve's value at the new progress.
    /// </summary>
    public void CalculateNextCost()
    {
        GetExtraCostMultiplier();
        decimal step = SaturatingDecimal.Multiply(cost, (decimal)baseCostMultiplier);
        decimal sum = SaturatingDecimal.Add(currentCostAdded.Value, step);
        decimal growth = SaturatingDecimal.Multiply(sum, (decimal)extraCostMultiplier);
        currentCostAdded = new Coin(SaturatingDecimal.Add(sum, growth));
    }

    /// <summary>Reads the curve at the current progress; a value no price can use is logged and the previous one kept.</summary>
    public void GetExtraCostMultiplier()
    {
        float value = ExtraCostMultiplierCurve.Evaluate(currentProgress);
        if (float.IsFinite(value) && Math.Abs(value) < (float)decimal.MaxValue)
        {
            extraCostMultiplier = value;
            return;
        }

        Log.Error($"Error: the cost curve of {elementType} on {modelType} gave {value} at progress {currentProgress}");
    }

    public IReadOnlyList<RequiredElements> GetRequiredElementsToUnlock() => m_requiredElementsToUnlock;

    public void SetElementName(string name) => elementnName = name;

    public bool IsValid(PlayerData level) => false;

    public void SaveData()
    {
        DataManager.SetInt(CellsKey, currentTotalActiveCells);
        DataManager.SetDecimal(CostKey, currentCostAdded.Value);
        DataManager.SetInt(StatusKey, (int)elementStatus);
        DataManager.SetFloat(BoostKey, cellsBoostPerUpgrade);
    }

    /// <summary>Reads the saved progress; a count or status that no element can have is logged and repaired.</summary>
    public void LoadData()
    {
        currentTotalActiveCells = (int)Math.Clamp(DataManager.GetInt(CellsKey, 0), 0, cellmaxLimit);
        elementStatus = LoadStatus();
        currentCostAdded = new Coin(Math.Max(0m, DataManager.GetDecimal(CostKey, 0m)));
        cellsBoostPerUpgrade = DataManager.GetFloat(BoostKey, defaultCellsBoostPerUpgrade);
    }

    public void ClearAllData()
    {
        DataManager.DeleteKey(CellsKey);
        DataManager.DeleteKey(CostKey);
        DataManager.DeleteKey(StatusKey);
        DataManager.DeleteKey(BoostKey);
    }

    private ElementStatus LoadStatus()
    {
        int stored = DataManager.GetInt(StatusKey, (int)ElementStatus.Locked);
        if (Enum.IsDefined((ElementStatus)stored))
        {
            return (ElementStatus)stored;
        }

        Log.Warning($"Saved status {stored} of {elementType} on {modelType} is unknown; the element starts locked");
        return ElementStatus.Locked;
    }
}
