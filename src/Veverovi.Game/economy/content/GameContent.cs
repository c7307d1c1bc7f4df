namespace Veverovi.Game.Economy.Content;

/// <summary>
/// The checked authored data of the economy. Every run (a new game, a prestige) builds fresh records
/// from it, so nothing of one run's progress leaks into the next.
/// </summary>
public sealed class GameContent
{
    public GameContent(
        IReadOnlyList<CharacterDefinition> characters,
        IReadOnlyList<ResearchChainDefinition> research,
        IReadOnlyList<RepeatableUpgradeDefinition> repeatable,
        IReadOnlyList<FortuneWheelSector> wheel)
    {
        this.wheel = wheel;
        this.characters = characters;
        this.research = research;
        this.repeatable = repeatable;
    }

    public IReadOnlyList<CharacterDefinition> characters { get; }
    public IReadOnlyList<ResearchChainDefinition> research { get; }
    public IReadOnlyList<RepeatableUpgradeDefinition> repeatable { get; }

    /// <summary>The spin wheel's sectors in the order they sit round the wheel.</summary>
    public IReadOnlyList<FortuneWheelSector> wheel { get; }

    public CharacterData[] CreateCharacterData() =>
        characters
            .Select(character => new CharacterData(
                character.elements.Select(element => (BaseValidation)new ModelPartValidation(character.modelType, element)).ToList()))
            .ToArray();

    public UpgradeDatabase CreateUpgradeDatabase() =>
        new(
            research.Select(chain => new BaseUpgrade(
                chain.levels.Select(level => new UpgradeData(level, BaseUpgrade.BaseUpgradeMode.ONE_TIME, chain.modelType, chain.elementType)).ToList())).ToList(),
            new RepeatableUpgradeDataContainer(repeatable.Select(upgrade => new RepeatableUpgradeData(upgrade)).ToList()));
}
