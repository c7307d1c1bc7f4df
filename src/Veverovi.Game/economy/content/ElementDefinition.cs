namespace Veverovi.Game.Economy.Content;

/// <summary>The authored, checked tuning of one element; each run builds its records from it afresh.</summary>
public sealed record ElementDefinition(
    ElementType elementType,
    long cellMaxLimit,
    long cost,
    float baseCostMultiplier,
    long activatePrice,
    long cellsBoostPerUpgrade,
    string descriptionKey,
    string iconName,
    AnimationCurve extraCostMultiplierCurve,
    IReadOnlyList<RequiredElements> requirements);
