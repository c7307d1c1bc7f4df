/*
 * Checks the shipped look files against the character content, and the errors that the loader
 * reports for a spoilt one. The first test installs a look on a test character and compares
 * snapshots before and after each element is filled. The others compare element lists, or edit a
 * copy of the content folder and expect a `ContentException` that points at the edited place. The
 * content is loaded once and shared by the tests.
 */
using System.Text.Json.Nodes;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.Tests.Economy;

namespace Veverovi.Game.Tests.Presentation;

public sealed class LookContentTests
{
    private static readonly GameContent Content = ContentLoader.Load();

    /// <summary>
    /// Theory rows are plain indices, so `Constants.charactersName` and `Content.characters` must
    /// agree in length and order.
    /// </summary>
    public static TheoryData<int> Characters() => new(Enumerable.Range(0, Constants.charactersName.Length));

    [Theory]
    [MemberData(nameof(Characters))]
    public void Filling_each_element_changes_the_parts_its_look_names_and_restores_silently(int characterIndex)
    {
        var character = Content.characters[characterIndex];
        var look = LookLoader.Load(ContentLoader.FindContentFolder(), character);
        var host = new PresentationHost();
        var root = TestCharacter.Build(host.Host);
        var rig = CharacterLookInstaller.Install(root, look);
        host.Frame();
        // Brings each element to zero first, so that the snapshots below start from the empty look
        // and not from the state the tree was built in.
        foreach (var element in character.elements)
        {
            rig.Apply(element.elementType, 0, element.cellMaxLimit, silentUpdate: true);
        }

        // Elements stay filled as the loop goes on, so each comparison isolates one element on top
        // of those before it.
        foreach (var element in character.elements)
        {
            var empty = LookSnapshot.Of(root);
            rig.Apply(element.elementType, element.cellMaxLimit, element.cellMaxLimit, silentUpdate: true);
            var changed = LookSnapshot.ChangedParts(empty, LookSnapshot.Of(root)).ToList();

            Assert.True(changed.Count > 0, $"{character.name}: filling {element.elementType} changes nothing");
            // Effects with no part name are left out, as there is no path to look for.
            var named = look.EffectsOf(element.elementType).Select(effect => effect.Part).Where(part => part.Length > 0);
            // The leading slash makes the whole name match: "/Hair" does not accept a path ending
            // in "/BackHair".
            Assert.All(named, part => Assert.Contains(changed, path => path.EndsWith("/" + part, StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void Every_character_has_a_look_for_exactly_its_elements()
    {
        var looks = LookLoader.Load(ContentLoader.FindContentFolder(), Content);

        Assert.Equal(Content.characters.Count, looks.Count);
        // `Zip` stops at the shorter list, so the count check above is what catches a surplus.
        // Sorting both sides makes the order of elements in the files irrelevant.
        Assert.All(Content.characters.Zip(looks), pair =>
            Assert.Equal(pair.First.elements.Select(e => e.elementType).Order(), pair.Second.Elements.Keys.Order()));
    }

    /// <summary>
    /// Each row holds a label, the edit, and the entry and field the error must name. The indices
    /// rely on the order of entries in the first character's file. A removed element has no index
    /// left, so its error names the whole list.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string, string> Spoilt() => new()
    {
        { "unknown part", doc => doc["elements"]![9]!["effects"]![0]!["part"] = "Cape", "elements[9].effects[0]", "part" },
        { "unknown property", doc => doc["elements"]![9]!["effects"]![0] = JsonNode.Parse("""{"kind":"Float","part":"Coat","property":"_Glow","range":[0,1]}"""), "elements[9].effects[0]", "property" },
        { "feature type", doc => doc["elements"]![0]!["effects"]![0]!["type"] = "Perm", "elements[0].effects[0]", "type" },
        { "missing element", doc => doc["elements"]!.AsArray().RemoveAt(9), "elements", "elementType" },
        { "foreign element", doc => doc["elements"]![9]!["elementType"] = "PAINT", "elements[9]", "elementType" },
        { "bad colour", doc => doc["skin"]!["darkColor"] = "skin", "skin", "darkColor" },
        { "no effects", doc => doc["elements"]![3]!["effects"]!.AsArray().Clear(), "elements[3]", "effects" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_look_file_names_its_file_entry_and_field(string fault, Action<JsonNode> spoil, string entry, string field)
    {
        using var copy = new ContentFolderCopy();
        var owin = Content.characters[0];
        copy.Edit(LookLoader.LookFileOf(owin.name), spoil);

        var error = Assert.Throws<ContentException>(() => LookLoader.Load(copy.Folder, owin));

        Assert.True(error.File.EndsWith("owin.json", StringComparison.Ordinal), fault);
        Assert.Equal((entry, field), (error.Entry, error.Field));
    }
}
