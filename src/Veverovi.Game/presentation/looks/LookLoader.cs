/*
 * Turns each character's JSON file into a checked CharacterLook: the path is built from the name,
 * the text is deserialized, and LookValidator does the rest. A missing file, malformed JSON or a
 * broken rule throws, so one bad file stops the whole load.
 */
using System.Text.Json;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Presentation.Looks;

/// <summary>
/// Loads content/looks/&lt;character&gt;.json for every character and checks it against the character's elements.
/// The file name comes from the character's name, never from authored text.
/// </summary>
public static class LookLoader
{
    public const string LooksFolder = "looks";

    /// <summary>
    /// ToList runs the loads here, so a fault surfaces from this call and not during a later
    /// enumeration.
    /// </summary>
    public static IReadOnlyList<CharacterLook> Load(string contentFolder, GameContent content) =>
        content.characters.Select(character => Load(contentFolder, character)).ToList();

    public static CharacterLook Load(string contentFolder, CharacterDefinition character)
    {
        var path = Path.Combine(contentFolder, LookFileOf(character.name));
        if (!File.Exists(path))
        {
            throw new ContentException(path, "(file)", "(file)", "the file is missing");
        }
        return LookValidator.Validate(path, Read(path), character);
    }

    /// <summary>
    /// Invariant lower-casing keeps the file name the same under every machine culture.
    /// </summary>
    public static string LookFileOf(string characterName) => Path.Combine(LooksFolder, characterName.ToLowerInvariant() + ".json");

    private static LookFileEntry Read(string path)
    {
        try
        {
            // A file holding just the JSON literal null deserializes to null; the empty entry lets
            // validation report the missing looks instead.
            return JsonSerializer.Deserialize<LookFileEntry>(File.ReadAllText(path), ContentLoader.s_options) ?? new LookFileEntry();
        }
        catch (JsonException fault)
        {
            throw ContentLoader.FaultAt(path, fault);
        }
    }
}
