using System.Globalization;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Saves;

/// <summary>Draws the backups list: a tall card whose body is a clipped, scrolling column of backup rows, and the line shown when there are none.</summary>
public static class BackupsViewBuilder
{
    /// <summary>More rows than the default spacing ever keeps (37), so every backup has one.</summary>
    public const int RowCount = 48;

    private const float CardHeight = 1600f;
    private const float EmptyBodyHeight = 2f * RowHeight;
    private const float BodyWidth = SideScreenFrameBuilder.DefaultCardWidth - (2f * Ui.CardPadding);
    private const float RowHeight = 168f;
    private const float RowSpacing = 16f;
    private const float MomentHeight = 56f;
    private const float RestoreWidth = 240f;
    private const float RestoreHeight = 104f;
    private const float TextWidth = BodyWidth - RestoreWidth - (3f * Ui.CardPadding);

    public static BackupsView Build(RectTransform parent, GameIcons? icons)
    {
        var frame = SideScreenFrameBuilder.Build(parent, "BackupsView", CardHeight, icons);
        var (scroll, list) = ScrollListBuilder.Build(frame.body, BodyWidth, RowSpacing);
        var rows = Enumerable.Range(0, RowCount).Select(index => BuildRow(list, index)).ToList();
        var empty = Ui.Label(Ui.Element(frame.body, "Text-NoBackups").At(0f, 0f, BodyWidth, EmptyBodyHeight), Ui.BodyText, Palette.SecondaryText,
            FontWeight.Medium, HorizontalAlignment.Center);
        empty.bestFit = true;
        var parts = new BackupsView.Parts(frame, scroll, empty, rows);
        return frame.root.gameObject.AddComponent(new BackupsView(parts));
    }

    /// <summary>The card fits its rows up to the full height, from which the list scrolls; with none it holds the one line that says so.</summary>
    public static float CardHeightFor(int rows)
    {
        var body = rows == 0 ? EmptyBodyHeight : (rows * (RowHeight + RowSpacing)) - RowSpacing;
        return Math.Min(CardHeight, SideScreenFrameBuilder.BodyTop + body + Ui.CardPadding);
    }

    private static BackupsView.Row BuildRow(RectTransform list, int index)
    {
        var row = Ui.Element(list, "Row-Backup-" + index.ToString(CultureInfo.InvariantCulture));
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        Ui.Panel(row, Palette.LockedRow, Ui.CardRadius);
        var moment = Ui.Label(Ui.Element(row, "Text-Moment").At(Ui.CardPadding, 12f, TextWidth, MomentHeight), Ui.RowTitle, Palette.Text, FontWeight.Bold);
        moment.bestFit = true;
        var figures = Ui.Label(Ui.Element(row, "Text-Figures").At(Ui.CardPadding, 12f + MomentHeight, TextWidth, RowHeight - MomentHeight - 24f),
            Ui.SmallText, Palette.SecondaryText);
        figures.bestFit = true;
        figures.minFontSize = 20f;
        var (restore, restoreText) = CardButtonBuilder.Build(row, "Button-Restore", BodyWidth - Ui.CardPadding - RestoreWidth, (RowHeight - RestoreHeight) / 2f,
            RestoreWidth, RestoreHeight, Palette.Primary, Ui.BodyText);
        return new BackupsView.Row(row, moment, figures, restore, restoreText);
    }
}
