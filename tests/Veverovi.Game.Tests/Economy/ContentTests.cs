/*
 * Checks the content loader from both sides: the shipped folder must load with the expected shape,
 * and a folder with one fault must be refused with an exception that names the file, the entry and
 * the field. Each fault row carries a delegate that edits the parsed JSON. The theory applies it
 * to a throw-away copy and loads that copy, so the shipped files stay untouched. A new row should
 * spoil one thing only, because entry and field are compared exactly.
 */
using System.Text.Json.Nodes;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Tests.Economy;

public class ContentTests
{
    /// <summary>
    /// Written with forward slashes; the fault theory swaps in the platform's separator before
    /// comparing.
    /// </summary>
    private const string Owin = "elements/owin.json";
    private const string Upgrades = "upgrades.json";

    /// <summary>
    /// A row holds the file, the expected entry, the expected field, a description for the failure
    /// message and the edit. Indexes count from zero, and "(file)" marks a fault of the file as a
    /// whole. Several rows sit just past a limit: seven elements where eight are needed, six
    /// research levels where five are allowed, and prize index 12 where twelve prizes end at 11.
    /// </summary>
    public static TheoryData<string, string, string, string, Action<JsonNode>> Faults => new()
    {
        { Owin, "elements[2]", "cots", "misspelt field", node => Element(node, 2)["cots"] = 5 },
        { Owin, "elements[1] (MEDICATE_FACE)", "cost", "not above zero", node => Element(node, 1)["cost"] = 0 },
        { Owin, "elements[3]", "elementType", "unknown procedure", node => Element(node, 3)["elementType"] = "NOSE_JOB" },
        { Owin, "elements[0] (HAIR_TRANSPLANT)", "icon", "missing icon", node => Element(node, 0).AsObject().Remove("icon") },
        { Owin, "elements[0] (HAIR_TRANSPLANT)", "icon", "icon that names a path", node => Element(node, 0)["icon"] = "../../secret" },
        { Owin, "elements[1] (MEDICATE_FACE)", "requires[0].elementType", "requirement on a later element", node => Element(node, 1)["requires"]![0]!["elementType"] = "COAT" },
        { Owin, "elements[1] (MEDICATE_FACE)", "requires[0].cells", "more cells than the element holds", node => Element(node, 1)["requires"]![0]!["cells"] = 1000 },
        { Owin, "elements[2] (TEETH_BRACES)", "requires", "later element without requirement", node => Element(node, 2).AsObject().Remove("requires") },
        { Owin, "elements[0] (HAIR_TRANSPLANT)", "curve[1].time", "curve keys out of order", node => Element(node, 0)["curve"]![1]!["time"] = 0 },
        { Owin, "(file)", "elements", "too few elements", node => KeepFirst(node["elements"]!.AsArray(), 7) },
        { Upgrades, "research[0] (Character01_Panel HAIR_TRANSPLANT)", "levels", "six research levels", node => AddLevel(node["research"]![0]!) },
        { Upgrades, "research[0] (Character01_Panel HAIR_TRANSPLANT) levels[0]", "currancyDigits", "price beyond quintillions", node => node["research"]![0]!["levels"]![0]!["currancyDigits"] = "SEXTILLION" },
        { Upgrades, "(file)", "research", "element without research", node => node["research"]!.AsArray().RemoveAt(0) },
        { Upgrades, "repeatable[1]", "repeatableUpgradeTypes", "repeatable kind twice", node => node["repeatable"]![1]!["repeatableUpgradeTypes"] = node["repeatable"]![0]!["repeatableUpgradeTypes"]!.GetValue<string>() },
        { "characters.json", "characters[1]", "name", "renamed character", node => node["characters"]![1]!["name"] = "Bob" },
        { "spinwheel.json", "sectors[3]", "rewardIndex", "prize on the wheel twice", node => node["sectors"]![3]!["rewardIndex"] = 0 },
        { "spinwheel.json", "sectors[5]", "probability", "negative weight", node => node["sectors"]![5]!["probability"] = -1 },
        { "spinwheel.json", "(file)", "sectors", "eleven sectors", node => node["sectors"]!.AsArray().RemoveAt(11) },
        { "spinwheel.json", "sectors[0]", "rewardIndex", "prize beyond the wheel's twelve", node => node["sectors"]![0]!["rewardIndex"] = 12 },
    };

    [Fact]
    public void TheShippedContentLoadsAndKeepsItsShape()
    {
        var content = ContentLoader.Load();

        // Order counts here: the characters must come in the sequence of Constants.charactersName.
        Assert.Equal(Constants.charactersName, content.characters.Select(character => character.name));
        Assert.All(content.characters, character => Assert.InRange(character.elements.Count, 8, 12));
        var first = content.characters[0].elements[0];
        Assert.Equal(ElementType.HAIR_TRANSPLANT, first.elementType);
        Assert.Empty(first.requirements);
        // The number of research chains must equal the number of elements over all characters.
        Assert.Equal(content.characters.Sum(character => character.elements.Count), content.research.Count);
        Assert.All(content.research, chain => Assert.InRange(chain.levels.Count, 1, 5));
        // Both sides are sorted, so the file may list the kinds in any order, but a missing or
        // repeated kind fails.
        Assert.Equal(Enum.GetValues<RepeatableUpgradeTypes>(), content.repeatable.Select(upgrade => upgrade.repeatableUpgradeTypes).Order());
    }

    [Fact]
    public void EveryElementFileInTheFolderBelongsToACharacter()
    {
        string elements = Path.Combine(ContentLoader.FindContentFolder(), ContentLoader.ElementsFolder);
        // Sorted on both sides because directory enumeration promises no order. Both a stray file
        // and a missing one break the equality.
        var expected = Constants.charactersName.Select(name => Path.GetFileName(ContentLoader.ElementsFileOf(name))).Order();

        Assert.Equal(expected, Directory.EnumerateFiles(elements, "*.json").Select(Path.GetFileName).Order());
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultNamesTheFileTheEntryAndTheField(string file, string entry, string field, string fault, Action<JsonNode> spoil)
    {
        // Disposal deletes the temporary folder even when an assertion below fails.
        using var copy = new ContentFolderCopy();
        copy.Edit(file, spoil);

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(copy.Folder));

        // Compares only the end of the path, since the copy lives in a temporary folder whose name
        // changes. The description is shown if this check fails.
        Assert.True(error.File.EndsWith(file.Replace('/', Path.DirectorySeparatorChar), StringComparison.Ordinal), fault);
        Assert.Equal(entry, error.Entry);
        Assert.Equal(field, error.Field);
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        using var copy = new ContentFolderCopy();
        File.Delete(Path.Combine(copy.Folder, "elements", "shin.json"));

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(copy.Folder));

        Assert.EndsWith("shin.json", error.File);
    }

    /// <summary>
    /// Returns the live node, so an assignment through it changes the document that Edit writes
    /// back.
    /// </summary>
    private static JsonNode Element(JsonNode file, int index) => file["elements"]![index]!;

    private static void KeepFirst(JsonArray list, int count)
    {
        // Removing from the end leaves the kept entries at their indexes.
        while (list.Count > count)
        {
            list.RemoveAt(list.Count - 1);
        }
    }

    private static void AddLevel(JsonNode chain)
    {
        var levels = chain["levels"]!.AsArray();
        // Stops at six levels, one more than the five allowed.
        while (levels.Count <= 5)
        {
            // A JsonNode can have only one parent, so adding the first level itself again would
            // throw; a clone has none.
            levels.Add(levels[0]!.DeepClone());
        }
    }
}
