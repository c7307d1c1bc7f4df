using System.Globalization;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Storage;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Saves;

/// <summary>
/// The list of rolling backups, newest first, each with its moment and headline figures and a button that
/// restores it after a yes; the save as it is then becomes a backup itself, so a restore can be undone from the
/// same list. A backup that does not read whole is shown as damaged, with no button.
/// </summary>
public sealed class BackupsView : SideScreen
{
    private readonly Parts _parts;
    private readonly List<(SaveBackup backup, SaveTextReading reading)> _shown = [];

    public BackupsView(Parts parts)
        : base(parts.frame)
    {
        _parts = parts;
        for (var index = 0; index < parts.rows.Count; index++)
        {
            var row = index;
            parts.rows[index].restoreButton.onClick.AddListener(() => OnRestoreClicked(row));
        }
    }

    /// <summary>What the screen's builder hands it: a fixed set of rows, as many as the spacing can keep and more.</summary>
    public sealed record Parts(SideScreenFrame frame, ScrollRect scroll, TextLabel emptyText, IReadOnlyList<Row> rows);

    /// <summary>One backup's line in the list.</summary>
    public sealed record Row(RectTransform root, TextLabel momentText, TextLabel figuresText, Button restoreButton, TextLabel restoreText);

    /// <summary>The backups on the list as it was last opened, newest first.</summary>
    public IReadOnlyList<SaveBackup> shownBackups => _shown.Select(entry => entry.backup).ToList();

    protected override string TitleKey => "Backups";

    /// <summary>
    /// Puts a save in place of the current one, which is kept as a backup first. When that backup cannot be written
    /// nothing changes and the player is told.
    /// </summary>
    public static void PutIn(IReadOnlyDictionary<string, StoredValue> values, string from)
    {
        try
        {
            SaveTransfer.Replace(values, keepCurrentAsBackup: true, from);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{from} was not taken: the current save could not be kept as a backup first ({fault.Message}); nothing was changed");
            UIManager.GetScreen<PopupView>().DisplayPopup("Backups", LanguageController.GetText("BackupWriteFailed"), isSingleButton: true);
        }
    }

    /// <summary>Restores the backup on the given row after the player's yes.</summary>
    public void OnRestoreClicked(int row)
    {
        if (row >= _shown.Count || !_shown[row].reading.IsRead)
        {
            return;
        }
        SoundController.PlaySound(SoundController.ButtonClick);
        var (backup, reading) = _shown[row];
        var question = string.Format(CultureInfo.InvariantCulture, LanguageController.GetText("BackupRestoreQuestion"), SaveTransfer.MomentText(backup.Moment))
            + "\n" + SaveSummary.Of(reading.Values).Describe();
        UIManager.GetScreen<PopupView>().DisplayConfirm("Backups", question, () => PutIn(reading.Values, $"the backup {backup.Path}"));
    }

    protected override void OnOpening()
    {
        _shown.Clear();
        if (SaveTransfer.Backups is { } backups)
        {
            _shown.AddRange(backups.List().Take(_parts.rows.Count).Select(backup => (backup, backups.Read(backup))));
        }
        _parts.emptyText.text = LanguageController.GetText("BackupsNone");
        _parts.emptyText.gameObject.Show(_shown.Count == 0);
        for (var index = 0; index < _parts.rows.Count; index++)
        {
            Fill(_parts.rows[index], index < _shown.Count ? _shown[index] : null);
        }
        _parts.frame.card.sizeDelta = _parts.frame.card.sizeDelta with { Y = BackupsViewBuilder.CardHeightFor(_shown.Count) };
        _parts.scroll.verticalNormalizedPosition = 1f;
    }

    private static void Fill(Row row, (SaveBackup backup, SaveTextReading reading)? entry)
    {
        row.root.gameObject.Show(entry is not null);
        if (entry is not { } shown)
        {
            return;
        }
        row.momentText.text = SaveTransfer.MomentText(shown.backup.Moment);
        row.figuresText.text = shown.reading.IsRead ? SaveSummary.Of(shown.reading.Values).Describe() : LanguageController.GetText("BackupDamaged");
        row.restoreText.text = LanguageController.GetText("BackupRestore");
        row.restoreButton.gameObject.Show(shown.reading.IsRead);
    }
}
