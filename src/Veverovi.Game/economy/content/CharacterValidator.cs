/*
 * Checks the character list strictly by position: entry i must carry the i-th expected name and
 * the ModelType whose numeric value is i. ContentLoader.Load runs it first, since the names it
 * returns choose which element files are read.
 */
namespace Veverovi.Game.Economy.Content;

/// <summary>Checks characters.json: one entry per character name, in panel order.</summary>
internal static class CharacterValidator
{
    public static IReadOnlyList<(string name, ModelType modelType)> Validate(string file, CharactersFile content, IReadOnlyList<string> names)
    {
        var list = new ContentEntry(file, "(file)").RequireList(content.Characters, "characters", names.Count, names.Count);
        var checkedCharacters = new List<(string, ModelType)>();
        for (int index = 0; index < list.Count; index++)
        {
            var entry = new ContentEntry(file, $"characters[{index}]");
            string name = entry.RequireName(list[index].Name, "name");
            entry.Check(name == names[index], "name", $"'{name}' should be '{names[index]}', the character name of panel {index}");
            var model = entry.Require(list[index].ModelType, "modelType");
            // The cast turns the position into the enum value, so reordering ModelType makes an
            // unchanged file fail here.
            entry.Check(model == (ModelType)index, "modelType", $"{model} should be {(ModelType)index}");
            checkedCharacters.Add((name, model));
        }

        return checkedCharacters;
    }
}
