/*
 * Turns the raw upgrades file into research chains and repeatable upgrades, through two entry
 * points that ContentLoader calls on the same content. Both send their entries through
 * ValidateUpgrade, so text, effect, price and icon follow the same rules. Research is checked in
 * both directions: each chain must belong to an existing element and be its first, and afterwards
 * each element must have a chain. The characters must therefore be loaded and checked beforehand.
 */
namespace Veverovi.Game.Economy.Content;

/// <summary>
/// Checks upgrades.json against the checked characters: one research chain of one to five levels
/// for every element, and exactly one repeatable upgrade of each kind. Prices stay at or below
/// quintillions, the largest magnitude whose factor a decimal can hold.
/// </summary>
internal static class UpgradeValidator
{
    /// <summary>
    /// Upper limit for one chain; a file with more levels is refused, not cut short.
    /// </summary>
    public const int MaximumResearchLevels = 5;

    public static IReadOnlyList<ResearchChainDefinition> ValidateResearch(
        string file,
        UpgradesFile content,
        IReadOnlyList<CharacterDefinition> characters)
    {
        var chains = new ContentEntry(file, "(file)").RequireList(content.Research, "research", 1, int.MaxValue);
        var checkedChains = new List<ResearchChainDefinition>();
        for (int index = 0; index < chains.Count; index++)
        {
            // The chains accepted so far go in as well, so that ValidateChain can refuse a second
            // one for the same element.
            checkedChains.Add(ValidateChain(new ContentEntry(file, $"research[{index}]"), chains[index], characters, checkedChains));
        }

        // Has to wait until the loop is done, as chains may stand in any order. With duplicates
        // and unknown elements already refused, passing this means one chain per element, which
        // UpgradeDatabase.GetChain relies on to find it.
        RequireChainForEveryElement(file, characters, checkedChains);
        return checkedChains;
    }

    public static IReadOnlyList<RepeatableUpgradeDefinition> ValidateRepeatable(string file, UpgradesFile content)
    {
        int kinds = Enum.GetValues<RepeatableUpgradeTypes>().Length;
        // The count must equal the number of enum values. With the duplicate check below, that
        // leaves no kind out: with three kinds, three entries that all differ must cover all
        // three. Adding an enum value therefore makes a file without its entry fail.
        var upgrades = new ContentEntry(file, "(file)").RequireList(content.Repeatable, "repeatable", kinds, kinds);
        var checkedUpgrades = new List<RepeatableUpgradeDefinition>();
        for (int index = 0; index < upgrades.Count; index++)
        {
            var entry = new ContentEntry(file, $"repeatable[{index}]");
            var type = entry.Require(upgrades[index].RepeatableUpgradeTypes, "repeatableUpgradeTypes");
            entry.Check(checkedUpgrades.All(other => other.repeatableUpgradeTypes != type), "repeatableUpgradeTypes", $"{type} appears twice");
            checkedUpgrades.Add(new RepeatableUpgradeDefinition(
                type,
                ValidateUpgrade(entry, upgrades[index]),
                entry.RequireFinite(upgrades[index].UpgradeCostValueIncrement, "upgradeCostValueIncrement", 0f)));
        }

        return checkedUpgrades;
    }

    private static ResearchChainDefinition ValidateChain(
        ContentEntry entry,
        ResearchChainEntry chain,
        IReadOnlyList<CharacterDefinition> characters,
        List<ResearchChainDefinition> earlier)
    {
        var model = entry.Require(chain.ModelType, "modelType");
        var type = entry.Require(chain.ElementType, "elementType");
        entry = entry with { Entry = $"{entry.Entry} ({model} {type})" };
        // The element must belong to the character with this model; the same element type under
        // another character does not count.
        bool elementExists = characters.Any(character => character.modelType == model && character.elements.Any(element => element.elementType == type));
        entry.Check(elementExists, "elementType", $"{model} has no element {type}");
        entry.Check(!earlier.Any(other => other.modelType == model && other.elementType == type), "elementType", "this element already has a research chain");
        // At least one level is required, and UpgradeDatabase.GetChain depends on it when it reads
        // the first level of a chain.
        var levels = entry.RequireList(chain.Levels, "levels", 1, MaximumResearchLevels);
        // Faults in a level read like "research[3] (model type) levels[0]". ToList runs the checks
        // now; left lazy, they would fire only when the list was first used, outside the load.
        var checkedLevels = levels.Select((level, index) => ValidateUpgrade(entry with { Entry = $"{entry.Entry} levels[{index}]" }, level)).ToList();
        return new ResearchChainDefinition(model, type, checkedLevels);
    }

    private static UpgradeDefinition ValidateUpgrade(ContentEntry entry, ResearchLevelEntry level)
    {
        var digits = entry.Require(level.CurrancyDigits, "currancyDigits");
        // Compares by the enum's numeric order, so values of CurrancyDigits must stay in order of
        // size. It comes before PriceFits, which then converts only magnitudes within this range.
        entry.Check(digits >= CurrancyDigits.ONE && digits <= CurrancyDigits.QUINTILLION, "currancyDigits", $"{digits} is beyond QUINTILLION");
        // A multiplier of 0 passes, so a free upgrade is valid content.
        float multiplier = entry.RequireFinite(level.CurrancyMultiplayer, "currancyMultiplayer", 0f);
        // A permitted magnitude is not enough, since a large multiplier can still push the product
        // past what the conversion can hold.
        entry.Check(PriceFits(digits, multiplier), "currancyMultiplayer", $"{multiplier} {digits} is beyond the largest amount");
        return new UpgradeDefinition(
            entry.RequireText(level.Description, "description"),
            entry.RequireFinite(level.UpgradeValue, "upgradeValue", 0f),
            digits,
            multiplier,
            entry.RequireName(level.Icon, "icon"));
    }

    private static bool PriceFits(CurrancyDigits digits, float multiplier)
    {
        try
        {
            // Only whether the conversion overflows matters, so its result is dropped.
            // UpgradeData.CalculateCost makes the same call with the same two values, so a price
            // too large for it is refused at load and not met in play.
            CurrancyConvertor.CurrancyFrom(digits, multiplier);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    /// <summary>
    /// Scans all chains for each element, which is cheap for content lists this small and runs once
    /// per load. The fault names the file as its entry, because a missing chain has no entry of its
    /// own to point at.
    /// </summary>
    private static void RequireChainForEveryElement(
        string file,
        IReadOnlyList<CharacterDefinition> characters,
        List<ResearchChainDefinition> chains)
    {
        foreach (var character in characters)
        {
            foreach (var element in character.elements)
            {
                bool hasChain = chains.Any(chain => chain.modelType == character.modelType && chain.elementType == element.elementType);
                new ContentEntry(file, "(file)").Check(hasChain, "research", $"{character.modelType} {element.elementType} has no research chain");
            }
        }
    }
}
