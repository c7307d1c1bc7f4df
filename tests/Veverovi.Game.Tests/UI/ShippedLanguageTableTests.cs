/*
 * Checks the shipped language table against the keys that code and content can build. Rows holds
 * the table as key to texts, while KeysTheGameUses reads the constants by reflection, fills in
 * their formats and prefixes and adds the keys of the loaded content. The tests look those keys up
 * in Rows.
 */
using System.Reflection;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.UI;

namespace Veverovi.Game.Tests.UI;

public class ShippedLanguageTableTests
{
    private static readonly string TablePath = Path.Combine(ContentLoader.FindContentFolder(), LanguageController.LANGUAGE_FILE_NAME + ".tsv");

    /// <summary>
    /// The header line is skipped, the first cell is the key and the rest are its texts in column
    /// order. A key that occurs twice throws here and fails the tests of this class.
    /// </summary>
    private static readonly Dictionary<string, string[]> Rows = File.ReadAllLines(TablePath)
        .Skip(1)
        .Select(line => line.Split('\t'))
        .ToDictionary(cells => cells[0], cells => cells[1..]);

    /// <summary>Every key code builds: the plain constants and the formats and prefixes with all their arguments.</summary>
    private static IEnumerable<string> KeysTheGameUses()
    {
        // GetRawConstantValue works on constants only, so a public static readonly field in
        // LanguageConstants would throw here.
        var constants = typeof(LanguageConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();
        // A key with a brace is a format and one ending in an underscore is a prefix; neither has
        // a row of its own. Each is filled in below, so a new format or prefix needs its own line
        // here to be checked.
        var plain = constants.Where(key => !key.Contains('{') && !key.EndsWith('_'));
        var names = new[]
        {
            LanguageConstants.FemaleCharacterFirstName, LanguageConstants.FemaleCharacterLastName,
            LanguageConstants.MaleCharacterFirstName, LanguageConstants.MaleCharacterLastName,
        }.SelectMany(format => Enumerable.Range(1, (int)Constants.LC_TOTAL_CHARACTER_NAME_COUNT).Select(n => string.Format(format, n)));
        // Categories and numbers both start at 1 in the key: a count of 3 at index 1 gives the
        // pairs (2, 1), (2, 2) and (2, 3).
        var comments = Constants.LC_COMMENT_COUNT_PER_TYPE.SelectMany((count, category) =>
            Enumerable.Range(1, (int)count).Select(n => string.Format(LanguageConstants.COMMENT_ID, category + 1, n)));
        // Unlike the names and comments, these are numbered from 0.
        var characters = Enumerable.Range(0, Constants.charactersName.Length).Select(i => LanguageConstants.CharacterName + i);
        var repeatables = Enum.GetValues<RepeatableUpgradeTypes>().Select(type => LanguageConstants.RepeatableUpgrade + (int)type);
        var reminders = Enumerable.Range(1, 7).Select(n => LanguageConstants.NOTIFICATION_MESSAGE + n);
        return plain.Concat(names).Concat(comments).Concat(characters).Concat(repeatables).Concat(reminders).Concat(ContentKeys());
    }

    /// <summary>The names, descriptions and research names of every element in the shipped content.</summary>
    private static IEnumerable<string> ContentKeys()
    {
        var content = ContentLoader.Load(ContentLoader.FindContentFolder());
        var elements = content.characters.SelectMany(character => character.elements.SelectMany(element => new[]
        {
            string.Format(LanguageConstants.ElementType, (int)character.modelType, (int)element.elementType),
            element.descriptionKey,
        }));
        var research = content.research.Select(chain =>
            string.Format(LanguageConstants.ElementUpgrade, (int)chain.modelType, (int)chain.elementType));
        return elements.Concat(research);
    }

    [Fact]
    public void Every_key_the_game_uses_has_its_own_text_in_English_German_and_Spanish()
    {
        // Fixes the languages and their order, on which the test for exactly three texts below
        // relies.
        Assert.Equal(["EN", "DE", "ES"], LanguageTable.ReadColumns(File.ReadAllText(TablePath)));
        // Collects the faulty keys instead of stopping at the first, so a failure can name
        // several.
        var missing = KeysTheGameUses()
            .Where(key => !Rows.TryGetValue(key, out var texts) || texts.Length != 3 || texts.Any(text => text.Trim().Length == 0))
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Character_names_match_the_tunables_and_the_time_travel_text_keeps_its_placeholder()
    {
        for (var i = 0; i < Constants.charactersName.Length; i++)
        {
            // A name has to be the same in all the languages.
            Assert.All(Rows[LanguageConstants.CharacterName + i], name => Assert.Equal(Constants.charactersName[i], name));
        }
        Assert.All(Rows[LanguageConstants.YouTurboBoostedXSecondsAndGot], text => Assert.Contains("{0}", text));
    }
}
