/*
 * Builds the fixed layout of the statistics table once and leaves its texts empty; StatisticsView
 * fills them by index each time it opens. Build makes the frame, then the header and one row per
 * figure, and hands their labels to the view it attaches to the frame's root. Header and rows
 * share the same column arithmetic, so their values line up.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Statistics;

/// <summary>
/// Draws the statistics screen: a table with one row per figure, the figure's name on the left and this run's and
/// all time's values side by side, under a header naming the two columns.
/// </summary>
public static class StatisticsViewBuilder
{
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float HeaderHeight = 64f;
    private const float RowHeight = 80f;
    private const float RowGap = 8f;
    private const float ValueWidth = 232f;
    private const float ColumnGap = 16f;
    /// <summary>
    /// What is left of a row after its padding and two value columns, each with a gap before it, so
    /// a name ends 16 short of the run column.
    /// </summary>
    private const float NameWidth = BodyWidth - (2f * Ui.CardPadding) - (2f * (ValueWidth + ColumnGap));
    /// <summary>
    /// With nine figures this is 128 + 64 + 9 × 88 = 984; the last row's gap is counted too.
    /// </summary>
    private const float CardHeight = 128f + HeaderHeight + (StatisticsView.FigureCount * (RowHeight + RowGap));

    public static StatisticsView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "StatisticsView", CardHeight, icons);
        var body = frame.body;
        var header = Ui.Element(body, "Header").At(0f, 0f, BodyWidth, HeaderHeight);
        var (runHeader, allTimeHeader) = Values(header, HeaderHeight, Ui.SmallText, Palette.SecondaryText);
        // The list order must stay that of FigureKeys, since the view pairs rows, keys and values
        // by index.
        var rows = Enumerable.Range(0, StatisticsView.FigureCount).Select(index => Row(body, index)).ToList();
        var parts = new StatisticsView.Parts(frame, runHeader, allTimeHeader, rows);
        return frame.root.gameObject.AddComponent(new StatisticsView(parts));
    }

    private static StatisticsView.FigureRow Row(RectTransform body, int index)
    {
        // Rows start below the header: index 0 at 64, index 8 at 64 + 8 × 88 = 768.
        var row = Ui.Element(body, "Row-" + StatisticsView.FigureKeys[index]).At(0f, HeaderHeight + (index * (RowHeight + RowGap)), BodyWidth, RowHeight);
        Ui.Panel(row, Palette.LockedRow, Ui.CardRadius);
        var name = Ui.Label(Ui.Element(row, "Text-Name").At(Ui.CardPadding, 0f, NameWidth, RowHeight), Ui.BodyText, Palette.Text, FontWeight.Bold);
        name.bestFit = true;
        var (run, allTime) = Values(row, RowHeight, Ui.BodyText, Palette.Text);
        return new StatisticsView.FigureRow(name, run, allTime);
    }

    /// <summary>The two value cells of a line, right-aligned in their columns: this run, then all time.</summary>
    private static (TextLabel run, TextLabel allTime) Values(RectTransform line, float height, float size, Color color)
    {
        // Columns are placed from the right edge inward, which holds only for lines BodyWidth
        // wide.
        var allTimeX = BodyWidth - Ui.CardPadding - ValueWidth;
        var runX = allTimeX - ColumnGap - ValueWidth;
        return (Value(line, "Text-Run", runX, height, size, color), Value(line, "Text-AllTime", allTimeX, height, size, color));
    }

    private static TextLabel Value(RectTransform line, string name, float x, float height, float size, Color color)
    {
        var label = Ui.Label(Ui.Element(line, name).At(x, 0f, ValueWidth, height), size, color, FontWeight.Bold, HorizontalAlignment.Right);
        label.bestFit = true;
        return label;
    }
}
