/*
 * Guards the text of the keys under which game values are stored. Values are looked up by this
 * exact text, so a changed key would no longer find what was saved under the old one. Built keys
 * are compared with literal strings, and fixed keys are gathered by reflection and checked for
 * duplicates.
 */
using System.Reflection;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Economy;

public class DataKeysTests
{
    /// <summary>
    /// The sample enums show that the builders work from the member's name, whichever enum it
    /// belongs to.
    /// </summary>
    private enum SampleElement { HAIR_TRANSPLANT }

    private enum SampleModel { CHARACTER1, CHARACTER2 }

    private enum SampleRepeatable { TAP_MULTIPLIER }

    /// <summary>
    /// The part order differs between families: element keys put the element before the model with
    /// nothing between them, while upgrade keys put the model first and separate the parts with
    /// underscores.
    /// </summary>
    public static TheoryData<string, string> BuiltKeys => new()
    {
        { DataKeys.ElementStatus(SampleElement.HAIR_TRANSPLANT, SampleModel.CHARACTER1), "HAIR_TRANSPLANTCHARACTER1-elementStatus" },
        { DataKeys.ElementCurrentTotalActiveCells(SampleElement.HAIR_TRANSPLANT, SampleModel.CHARACTER1), "HAIR_TRANSPLANTCHARACTER1-currentTotalActiveCells" },
        { DataKeys.ElementCurrentCostAdded(SampleElement.HAIR_TRANSPLANT, SampleModel.CHARACTER2), "HAIR_TRANSPLANTCHARACTER2-currentCostAdded" },
        { DataKeys.ElementCellsBoostPerUpgrade(SampleElement.HAIR_TRANSPLANT, SampleModel.CHARACTER2), "HAIR_TRANSPLANTCHARACTER2-cellsBoostPerUpgrade" },
        { DataKeys.UpgradeIsUsed(SampleModel.CHARACTER2, SampleElement.HAIR_TRANSPLANT, 3), "Upgrade_CHARACTER2_HAIR_TRANSPLANT_3_isUsed" },
        { DataKeys.UpgradeIsUsedUsingAd(SampleModel.CHARACTER1, SampleElement.HAIR_TRANSPLANT, 10), "Upgrade_CHARACTER1_HAIR_TRANSPLANT_10_isUsedUsingAd" },
        { DataKeys.RepeatableUpgradeCost(SampleRepeatable.TAP_MULTIPLIER), "Upgrade_CostTAP_MULTIPLIER" },
        { DataKeys.LiveCommentCountPerType(2), "LC_COMMENT_COUNT_PER_TYPE2" },
        { DataKeys.MinutesPlayed(30), "Time_30_Mins_Played" },
        { DataKeys.CharacterFirstResearch(5), "CHARACTER5_FIRST_RESEARCH" },
    };

    [Theory]
    [MemberData(nameof(BuiltKeys))]
    public void Built_keys_follow_the_naming_rules(string built, string expected) => Assert.Equal(expected, built);

    /// <summary>
    /// Character numbers run from 1 to 5; these are the nearest values outside.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void There_is_no_first_research_key_outside_the_five_characters(int characterNumber) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => DataKeys.CharacterFirstResearch(characterNumber));

    [Fact]
    public void No_two_fixed_keys_share_a_name()
    {
        // IsLiteral selects constants. Names ending in Suffix are left out because they are parts
        // of keys, not keys. The cast expects string constants, so a public constant of another
        // type would make this test throw.
        var keys = typeof(DataKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && !field.Name.EndsWith("Suffix", StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();

        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }
}
