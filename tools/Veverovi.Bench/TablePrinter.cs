/*
 * Lays out benchmark rows as a padded markdown table: Write turns each row into cells, measures
 * the columns, then passes headings, dashes and rows through AppendLine with the same widths.
 */
using System.Text;

namespace Veverovi.Bench;

/// <summary>Writes the rows as one markdown table, readable in a terminal and pasteable into a document.</summary>
internal static class TablePrinter
{
    private static readonly string[] Headings = ["measurement", "figure", "compared to (same run)", "verdict"];

    public static string Write(IReadOnlyList<BenchRow> rows)
    {
        // The cell order must follow Headings, because both are matched by column index.
        var cells = rows.Select(row => new[] { row.Measurement, row.Figure, row.ComparedTo, row.Verdict }).ToList();
        // Counting the heading itself gives Max a value even when there are no rows; "figure" then
        // makes its column 6 wide.
        var widths = Headings.Select((heading, column) => cells.Select(line => line[column].Length).Append(heading.Length).Max()).ToArray();
        var text = new StringBuilder();
        AppendLine(text, Headings, widths);
        AppendLine(text, widths.Select(width => new string('-', width)).ToArray(), widths);
        foreach (var line in cells)
        {
            AppendLine(text, line, widths);
        }
        return text.ToString();
    }

    private static void AppendLine(StringBuilder text, string[] cells, int[] widths)
    {
        text.Append('|');
        for (var column = 0; column < cells.Length; column++)
        {
            text.Append(' ').Append(cells[column].PadRight(widths[column])).Append(" |");
        }
        text.AppendLine();
    }
}
