/*
 * Turns a content folder into a GameContent in dependency order: characters first, then each
 * character's element file, then the upgrades, which are checked against those characters, and
 * last the wheel. Read deserializes a file into a loose entry type, and the matching validator
 * turns that into checked definitions. A missing file or a JSON fault becomes a ContentException
 * in Read, in the same form as the validators' own faults.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Veverovi.Game.Economy.Content;

/// <summary>
/// Finds the content folder and loads and checks the economy's authored data. Any fault stops
/// loading with one <see cref="ContentException"/> naming the file, the entry and the field.
/// </summary>
public static class ContentLoader
{
    public const string FolderName = "content";
    public const string CharactersFile = "characters.json";
    public const string UpgradesFile = "upgrades.json";
    public const string ElementsFolder = "elements";
    public const string WheelFile = "spinwheel.json";

    /// <summary>
    /// Disallowing unmapped members makes a misspelt or wrongly cased field fail instead of being
    /// ignored. Enums must be given by name, so a bare number is rejected. The resolver has no
    /// reflection fallback, so a new root file type must also be listed in ContentJsonContext.
    /// </summary>
    internal static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = ContentJsonContext.Default,
    };

    /// <summary>The content folder beside the executable, else the first one found walking up from the working directory.</summary>
    public static string FindContentFolder()
    {
        string besideExecutable = Path.Combine(AppContext.BaseDirectory, FolderName);
        // A folder counts only if it holds characters.json, so an unrelated folder of the same
        // name is passed over and the search goes on.
        if (HoldsContent(besideExecutable))
        {
            return besideExecutable;
        }

        // The walk starts at the working directory itself and ends when Parent is null at the
        // root. The nearest match wins, so a start deep inside a source tree still finds the
        // content above it.
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, FolderName);
            if (HoldsContent(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No '{FolderName}' folder with {CharactersFile} beside the executable or above {Directory.GetCurrentDirectory()}");
    }

    public static GameContent Load() => Load(FindContentFolder());

    public static GameContent Load(string folder) => Load(folder, Constants.charactersName);

    /// <param name="characterNames">The character names in panel order; element files are named after them.</param>
    public static GameContent Load(string folder, IReadOnlyList<string> characterNames)
    {
        // Validate finishes the whole character list before any element file is opened, so a wrong
        // name is reported as such and not as a missing file. Select is lazy; ToList makes the
        // element files load here, once, before the upgrades need them. Index 0 marks the first
        // character, whose list has an extra rule.
        var characters = CharacterValidator
            .Validate(PathOf(folder, CharactersFile), Read<CharactersFile>(folder, CharactersFile), characterNames)
            .Select((character, index) => new CharacterDefinition(
                character.name,
                character.modelType,
                LoadElements(folder, ElementsFileOf(character.name), index == 0)))
            .ToList();
        // Read once and validated twice below, for the research chains and for the repeatable
        // upgrades.
        var upgrades = Read<UpgradesFile>(folder, UpgradesFile);
        string upgradesPath = PathOf(folder, UpgradesFile);
        return new GameContent(
            characters,
            UpgradeValidator.ValidateResearch(upgradesPath, upgrades, characters),
            UpgradeValidator.ValidateRepeatable(upgradesPath, upgrades),
            WheelValidator.Validate(PathOf(folder, WheelFile), Read<WheelFile>(folder, WheelFile)));
    }

    /// <summary>Element files are named after the character, so no authored text ever chooses a path.</summary>
    public static string ElementsFileOf(string characterName) =>
        Path.Combine(ElementsFolder, characterName.ToLowerInvariant() + ".json");

    private static IReadOnlyList<ElementDefinition> LoadElements(string folder, string relativePath, bool isFirstCharacter) =>
        ElementValidator.Validate(PathOf(folder, relativePath), Read<ElementsFile>(folder, relativePath), isFirstCharacter);

    private static T Read<T>(string folder, string relativePath)
        where T : new()
    {
        string path = PathOf(folder, relativePath);
        if (!File.Exists(path))
        {
            throw new ContentException(path, "(file)", "(file)", "the file is missing");
        }

        try
        {
            // A document that is just the JSON literal null deserializes to null; the empty object
            // put in its place then fails in the validator, which reports its list as missing.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), s_options) ?? new T();
        }
        catch (JsonException fault)
        {
            throw FaultAt(path, fault);
        }
    }

    /// <summary>Turns the reader's path ("$.elements[2].cost") into the entry and the field it names.</summary>
    internal static ContentException FaultAt(string path, JsonException fault)
    {
        // For "$.elements[2].cost" the trims leave "elements[2].cost", and the last dot splits it
        // into entry "elements[2]" and field "cost". "$.elements" has no dot left, so it gives
        // entry "(file)" and field "elements". A bare "$" or a null path leaves nothing and names
        // "(document)".
        string location = (fault.Path ?? "$").TrimStart('$').TrimStart('.');
        int lastDot = location.LastIndexOf('.');
        string entry = lastDot < 0 ? "(file)" : location[..lastDot];
        string field = lastDot < 0 ? (location.Length == 0 ? "(document)" : location) : location[(lastDot + 1)..];
        return new ContentException(path, entry, field, fault.Message, fault);
    }

    private static string PathOf(string folder, string relativePath) => Path.Combine(folder, relativePath);

    private static bool HoldsContent(string folder) => File.Exists(Path.Combine(folder, CharactersFile));
}
