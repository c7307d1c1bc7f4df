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
    public Coin GetCurrentCost() => new(PriceWith(currentCostAdded.Value));

    /// <summary>The exact price of the next <paramref name="count"/> cells, each at its own price as the fills raise it.</summary>
    public Coin PriceOfNextCells(int count) => new(NextCellPrices().Take(count).Aggregate(0m, SaturatingDecimal.Add));

    /// <summary>How many of the cells still to fill <paramref name="budget"/> pays for, each at its own rising price.</summary>
    public int AffordableCells(Coin budget)
    {
        var total = 0m;
        var count = 0;
        foreach (var price in NextCellPrices())
        {
            total = SaturatingDecimal.Add(total, price);
            if (total > budget.Value)
            {
                break;
            }

            count++;
        }

        return count;
    }

    /// <summary>
    /// Raises the price after a cell was filled (the count already includes it): the weighted base
    /// price joins the increase, and the sum grows by the curve's value at the new progress.
    /// </summary>
    public void CalculateNextCost()
    {
        GetExtraCostMultiplier();
        currentCostAdded = new Coin(NextCostAdded(currentCostAdded.Value, extraCostMultiplier));
    }

    /// <summary>Reads the curve at the current progress; a value no price can use is logged and the previous one kept.</summary>
    public void GetExtraCostMultiplier()
    {
        float value = ExtraCostMultiplierCurve.Evaluate(currentProgress);
        if (IsUsableCurveValue(value))
        {
            extraCostMultiplier = value;
            return;
        }

        Log.Error($"Error: the cost curve of {elementType} on {modelType} gave {value} at progress {currentProgress}");
    }

    private static bool IsUsableCurveValue(float value) => float.IsFinite(value) && Math.Abs(value) < (float)decimal.MaxValue;

    private decimal PriceWith(decimal added)
    {
        decimal price = SaturatingDecimal.Add(added, cost);
        return Constants.RESEARCH_UPGRADES_HALVED ? price * HalvedPriceFactor : price;
    }

    /// <summary>The weighted base price joins the increase, and the sum grows by the curve's value.</summary>
    private decimal NextCostAdded(decimal added, float extra)
    {
        decimal step = SaturatingDecimal.Multiply(cost, (decimal)baseCostMultiplier);
        decimal sum = SaturatingDecimal.Add(added, step);
        decimal growth = SaturatingDecimal.Multiply(sum, (decimal)extra);
        return SaturatingDecimal.Add(sum, growth);
    }

    /// <summary>
    /// The prices of the cells still to fill, in order, walked as the fills would raise them but without changing
    /// this element: the same steps as <see cref="CalculateNextCost"/>, so a priced press costs exactly what it pays.
    /// </summary>
    private IEnumerable<decimal> NextCellPrices()
    {
        var added = currentCostAdded.Value;
        var extra = extraCostMultiplier;
        for (var cells = currentTotalActiveCells; cells < cellmaxLimit;)
        {
            yield return PriceWith(added);
            cells++;
            var value = ExtraCostMultiplierCurve.Evaluate(cells / (float)cellmaxLimit);
            extra = IsUsableCurveValue(value) ? value : extra;
            added = NextCostAdded(added, extra);
        }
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
