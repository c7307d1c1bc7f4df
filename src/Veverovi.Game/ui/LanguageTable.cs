using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.UI;

/// <summary>
/// The language table: tab-separated lines, a header naming one language per column after the key
/// column, then one key per line. Column 1 is the fallback for empty cells and for languages the table
/// has no column for. The two characters backslash and n stand for a line break.
/// </summary>
public sealed class LanguageTable
{
    private const char CellSeparator = '\t';
    private const int FallbackColumn = 1;

    private readonly Dictionary<string, string> _texts;

    private LanguageTable(IReadOnlyList<string> columns, Dictionary<string, string> texts)
    {
        Columns = columns;
        _texts = texts;
    }

    /// <summary>The language names of the header, in column order (column 1 first).</summary>
    public IReadOnlyList<string> Columns { get; }

    public IReadOnlyDictionary<string, string> Texts => _texts;

    public static LanguageTable Empty { get; } = new(Array.Empty<string>(), new Dictionary<string, string>());

    public bool HasColumn(GameLanguage language) => Columns.Contains(language.ToString());

    /// <summary>The text of the key, or null when the table has none.</summary>
    public string? Find(string key) => _texts.TryGetValue(key, out var text) && text.Length > 0 ? text : null;

    /// <summary>
    /// Reads the column of <paramref name="language"/>. A line without a tab is a fault of the file: it is left
    /// out and every other line still counts, so one stray line costs no other text; the faulty lines are
    /// logged together in one line with the file name and their numbers.
    /// </summary>
    public static LanguageTable Parse(string content, GameLanguage language, string sourceName)
    {
        var lines = content.Split('\n');
        var columns = ReadColumns(lines[0]);
        var column = Array.IndexOf(columns, language.ToString()) + 1;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var faulty = new List<string>();
        for (var index = 1; index < lines.Length; index++)
        {
            var line = lines[index].TrimEnd('\r');
            if (line.Trim().Length == 0)
            {
                continue;
            }
            if (!line.Contains(CellSeparator))
            {
                faulty.Add($"line {index + 1} \"{line}\"");
                continue;
            }
            var cells = SplitCells(line);
            texts[cells[0]] = Unescape(PickCell(cells, column));
        }
        if (faulty.Count > 0)
        {
            Log.Error($"Invalid language dictionary in {sourceName}: no tab in {string.Join(", ", faulty)}; those lines are left out");
        }
        return new LanguageTable(columns, texts);
    }

    /// <summary>The language names of a table's header line.</summary>
    public static string[] ReadColumns(string content)
    {
        var headerEnd = content.IndexOf('\n');
        var header = headerEnd < 0 ? content : content[..headerEnd];
        return SplitCells(header).Skip(1).Select(name => name.Trim()).ToArray();
    }

    private static string[] SplitCells(string line) => line.TrimEnd('\r').Split(CellSeparator);

    private static string PickCell(string[] cells, int column)
    {
        var chosen = column >= FallbackColumn && column < cells.Length ? cells[column] : "";
        if (chosen.Length > 0)
        {
            return chosen;
        }
        return cells.Length > FallbackColumn ? cells[FallbackColumn] : "";
    }

    private static string Unescape(string text) => text.Replace("\\n", "\n");
}
