/*
 * Takes saves out of the running game and back in by three routes: clipboard text, a text file in
 * the data folder and the list of backups. PlayToMidGame sets up known figures, a test then
 * changes and saves them, and after the pop-up is answered with yes the game restarts from the
 * chosen save. The clipboard is a static service that the constructor replaces and Dispose resets.
 * Production is frozen at the start so that set amounts hold still, but a restarted game produces
 * again, which is why AssertCellsAbout accepts a small range.
 */
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Saves;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Saves;

/// <summary>The save as text and the backups in the running game, over a save file in a temporary folder.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly SavedPlay _play = new();
    private readonly RecordingClipboard _clipboard = new();

    public SaveTransferTests()
    {
        Clipboard.Use(_clipboard);
        _play.FreezeProduction();
    }

    public void Dispose()
    {
        Clipboard.Use(new NoClipboard());
        _play.Dispose();
    }

    /// <summary>
    /// Read through _play each time, so after a restart it gives the session as it is then.
    /// </summary>
    private PlaySession Session => _play.Session;
    private static PopupView Popup => UIManager.GetScreen<PopupView>();
    private static SaveTextView SaveScreen => UIManager.GetScreen<SaveTextView>();

    [Fact]
    public void A_mid_game_save_copied_as_text_comes_back_exactly_after_the_game_moved_on()
    {
        PlayToMidGame(cells: 7_654_321m, diamonds: 77);
        var filled = Session.Part(SavedPlay.Played).data.currentTotalActiveCells;
        Assert.True(filled > 0);
        OpenSaveScreen();
        Session.Tap(SaveScreen.transform.Find("SaveTextViewContent/Card/Body/Button-CopySaveText")!);
        Session.Host.RunFor(0.5f);
        // Parsed back from the clipboard text, so the later comparison rests on what the text
        // carries and not on the live store.
        var exported = SaveTransfer.Read(_clipboard.Text).Values;
        Assert.Contains(DataKeys.GameData, exported.Keys);
        Assert.StartsWith("VEVEROVI-1:", _clipboard.Text);
        Assert.Contains(_clipboard.Text.Length.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), SaveScreen.status);

        // Cells and diamonds are changed and saved too, so the old figures can come back only from
        // the text.
        Session.SetCells(5m);
        Session.State.gameData.userDiamonds = 1;
        Session.State.SaveGameData();
        Session.State.SaveUserTotalCells();
        SaveScreen.PasteFromClipboard();
        Session.Host.RunFor(0.5f);
        Assert.True(Popup.isShowingYesNo);
        Assert.Contains(new Coin(7_654_321m).ToStringInCurrancy(), Popup.detailText);
        Assert.Contains(" 77", Popup.detailText);
        // Keeps hold of the game from before the restart. The loop steps until that one is no
        // longer initialized, and gives up after 60 frames so that a restart that never comes
        // cannot hang the test.
        var running = Session.Game;
        Session.Tap(Popup.transform.Find("PopupViewContent/Card/Body/Button-Yes")!);
        for (var frame = 0; frame < 60 && running.isGameInitialized; frame++)
        {
            Session.Host.Step();
        }
        // The frame the save was put in, before the restarted game plays a second of it.
        var imported = new Dictionary<string, StoredValue>(Session.Store.Values);
        Session.WaitUntilStarted();

        // Sorted by key on both sides, because the order in which a dictionary lists its pairs
        // carries no meaning.
        Assert.Equal(exported.OrderBy(pair => pair.Key), imported.OrderBy(pair => pair.Key));
        AssertCellsAbout(7_654_321m);
        Assert.Equal(77, Session.State.gameData.userDiamonds);
        Assert.Equal(filled, Session.Part(SavedPlay.Played).data.currentTotalActiveCells);
        // The save that the import replaced, with its 5 cells, must be the first backup in the
        // list.
        Assert.Equal(5m, SaveSummary.Of(SaveTransfer.Backups!.Read(SaveTransfer.Backups.List()[0]).Values).Cells);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the change made to a good export and the
    /// language key of the expected reason. The first swaps the tenth character from the end for A,
    /// or for B where it is A already, so the text always differs. The second keeps two thirds: 200
    /// of 300 characters.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> Spoilings => new()
    {
        { "one changed character", text => text[..^10] + (text[^10] == 'A' ? 'B' : 'A') + text[^9..], "SaveTextRefusedDamaged" },
        { "cut short", text => text[..(text.Length * 2 / 3)], "SaveTextRefusedTruncated" },
        { "another game's", _ => "OTHERGAME-1:12:abcdefghijklmnop:zzzzzzzzzzzz", "SaveTextRefusedForeign" },
        { "a letter", _ => "Dear Owin, see you soon", "SaveTextRefusedForeign" },
        { "nothing", _ => " ", "SaveTextClipboardEmpty" },
    };

    [Theory]
    [MemberData(nameof(Spoilings))]
    public void A_spoiled_or_foreign_text_is_refused_with_its_reason_and_changes_nothing(string spoiling, Func<string, string> spoil, string reason)
    {
        PlayToMidGame(cells: 1_234_567m, diamonds: 12);
        _clipboard.Text = spoil(SaveTransfer.ExportText());
        // The values are copied and the file is read as bytes before the paste, so even a rewrite
        // with equal content but another layout would be noticed.
        var before = new Dictionary<string, StoredValue>(Session.Store.Values);
        var file = File.ReadAllBytes(_play.SavePath);
        OpenSaveScreen();

        SaveScreen.PasteFromClipboard();
        Session.Host.RunFor(0.5f);

        Assert.True(Popup.isShowingOk, spoiling);
        Assert.Equal(LanguageController.GetText(reason), Popup.detailText);
        // Guards the line above: if the lookup merely handed back the key for a missing text, both
        // sides would match without a real message.
        Assert.NotEqual(reason, Popup.detailText);
        Assert.Equal(before.OrderBy(pair => pair.Key), Session.Store.Values.OrderBy(pair => pair.Key));
        Assert.Equal(file, File.ReadAllBytes(_play.SavePath));
        Assert.Empty(SaveTransfer.Backups!.List());
        Assert.Equal(1_234_567m, Session.State.totalUserCells.Value);
    }

    [Fact]
    public void The_save_file_in_the_data_folder_is_written_and_read_back_and_a_missing_one_is_named()
    {
        PlayToMidGame(cells: 2_000_000m, diamonds: 20);
        OpenSaveScreen();
        // Nothing has been written yet, so this read must end in a status that names the missing
        // file.
        SaveScreen.ReadFile();
        Assert.Contains(SaveTransfer.TextFileName, SaveScreen.status);

        SaveScreen.WriteFile();
        Assert.Contains(Path.Combine(_play.Folder, SaveTransfer.TextFileName), SaveScreen.status);
        // Moves the save away from 2,000,000 cells, so that the final amount can only have come
        // from the file.
        Session.SetCells(9m);
        Session.State.SaveUserTotalCells();
        SaveScreen.ReadFile();
        Session.Host.RunFor(0.5f);
        Answer("Button-Yes");
        Session.WaitUntilStarted();

        AssertCellsAbout(2_000_000m);
    }

    [Fact]
    public void Restoring_a_backup_brings_back_its_figures_and_keeps_the_save_it_replaced_as_the_newest_backup()
    {
        PlayToMidGame(cells: 3_000_000m, diamonds: 30);
        SaveTransfer.Backups!.Write(SaveTransfer.CurrentValues());
        // Sets the two backups apart in time, so that newest first is a definite order.
        _play.Clock.Advance(TimeSpan.FromMinutes(25));
        Session.SetCells(50m);
        Session.State.gameData.userDiamonds = 2;
        Session.State.SaveGameData();
        Session.State.SaveUserTotalCells();
        var backups = UIManager.GetScreen<BackupsView>();
        backups.Open();
        Session.Host.RunFor(0.5f);
        Assert.Single(backups.shownBackups);

        Session.Tap(backups.transform.Find("BackupsViewContent/Card/Body/Viewport/Content/Row-Backup-0/Button-Restore")!);
        Session.Host.RunFor(0.5f);
        Assert.Contains(new Coin(3_000_000m).ToStringInCurrancy(), Popup.detailText);
        Answer("Button-Yes");
        Session.WaitUntilStarted();

        AssertCellsAbout(3_000_000m);
        Assert.Equal(30, Session.State.gameData.userDiamonds);
        var list = SaveTransfer.Backups!.List();
        Assert.Equal(2, list.Count);
        // Restoring first keeps the replaced save, so its 50 cells and 2 diamonds stand ahead of
        // the older backup that was restored.
        Assert.Equal((50m, 2), Figures(list[0]));
        Assert.Equal((3_000_000m, 30), Figures(list[1]));
    }

    [Fact]
    public void The_game_keeps_a_backup_once_ten_minutes_after_the_last_while_it_is_played()
    {
        // With no backup yet, the first check writes one at once. Five minutes later a check adds
        // nothing; after five more the ten minutes are reached and the second appears.
        Session.Host.RunFor(SaveBackupsKeeper.CheckSeconds + 1f, 0.5f);
        Assert.Single(SaveTransfer.Backups!.List());
        _play.Clock.Advance(TimeSpan.FromMinutes(5));
        Session.Host.RunFor(SaveBackupsKeeper.CheckSeconds, 0.5f);
        Assert.Single(SaveTransfer.Backups.List());
        _play.Clock.Advance(TimeSpan.FromMinutes(5));
        Session.Host.RunFor(SaveBackupsKeeper.CheckSeconds, 0.5f);
        Assert.Equal(2, SaveTransfer.Backups.List().Count);
    }

    [Fact]
    public void The_settings_open_the_save_screen_and_esc_closes_it()
    {
        var settings = UIManager.GetScreen<SettingView>();
        settings.Open();
        Session.Host.RunFor(0.5f);
        Session.Tap(settings.transform.Find("SettingViewContent/Card/Body/Buttons-Screens/Button-SaveAndBackups")!);
        Session.Host.RunFor(0.5f);
        Assert.True(SaveScreen.IsScreenActive());

        Session.Input.Key(Engine.Hosting.Key.Escape);
        Session.Host.RunFor(0.5f);
        Assert.False(SaveScreen.IsScreenActive());
        // Esc closes only the screen on top; the settings beneath stay open.
        Assert.True(settings.IsScreenActive());
    }

    /// <summary>The restarted game pays its production while it starts: a couple of seconds of it at most.</summary>
    private void AssertCellsAbout(decimal cells) =>
        Assert.InRange(Session.State.totalUserCells.Value, cells, cells + (2m * Session.State.cellPerSecond.Value));

    /// <summary>
    /// Reads the backup from its file and sums it up, so the assertions see what was really stored.
    /// </summary>
    private static (decimal cells, int diamonds) Figures(SaveBackup backup)
    {
        var summary = SaveSummary.Of(SaveTransfer.Backups!.Read(backup).Values);
        return (summary.Cells, summary.Diamonds);
    }

    private void PlayToMidGame(decimal cells, int diamonds)
    {
        // Pays for the three presses on the row. These spend cells, so the wanted amount is set
        // only afterwards, and both saves follow so that the store holds the final figures.
        Session.SetCells(1_000_000m);
        for (var press = 0; press < 3; press++)
        {
            Session.Tap(Session.Row(SavedPlay.Played).buttonView);
        }
        Session.SetCells(cells);
        Session.State.gameData.userDiamonds = diamonds;
        Session.State.SaveGameData();
        Session.State.SaveUserTotalCells();
        Session.Host.RunFor(1f);
    }

    private void OpenSaveScreen()
    {
        SaveScreen.Open();
        Session.Host.RunFor(0.5f);
    }

    private void Answer(string button)
    {
        Session.Tap(Popup.transform.Find("PopupViewContent/Card/Body/" + button)!);
        Session.Host.RunFor(0.5f);
    }
}
