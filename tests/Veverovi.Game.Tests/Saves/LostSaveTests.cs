/*
 * Covers the start after the save file, its backup copy and the session-start copy are all
 * unusable. KeepBackupWithCells writes backups with recognisable amounts, LoseEveryCopyAndRestart
 * spoils the files on disk and reopens the game, and the tests then answer the pop-up with yes or
 * no. The cell amount tells which save is being played, and the number of backups tells whether
 * the empty start was kept as one.
 */
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Saves;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Saves;

/// <summary>A start where the save and every copy of it are damaged offers the newest backup that reads whole.</summary>
public sealed class LostSaveTests : IDisposable
{
    private readonly SavedPlay _play = new();

    public void Dispose() => _play.Dispose();

    private static PopupView Popup => UIManager.GetScreen<PopupView>();

    [Fact]
    public void The_newest_good_backup_is_offered_and_yes_brings_it_back_without_keeping_the_empty_start()
    {
        // Three backups lie 30 minutes apart and the newest is cut to 100 characters, so the one
        // with 2,222,222 cells has to be offered, neither the newest file nor the oldest.
        KeepBackupWithCells(1_111_111m);
        _play.Clock.Advance(TimeSpan.FromMinutes(30));
        var newestGood = KeepBackupWithCells(2_222_222m);
        _play.Clock.Advance(TimeSpan.FromMinutes(30));
        var damaged = KeepBackupWithCells(3_333_333m);
        File.WriteAllText(damaged.Path, File.ReadAllText(damaged.Path)[..100]);
        // Counted after the damage, so the later counts compare like with like however the list
        // treats the spoiled file.
        var kept = SaveTransfer.Backups!.List().Count;
        var session = LoseEveryCopyAndRestart();
        session.Host.RunFor(0.5f);

        Assert.True(session.Store.LostEveryCopyAtStart);
        Assert.True(Popup.isShowingYesNo);
        Assert.Contains(SaveTransfer.MomentText(newestGood.Moment), Popup.detailText);
        Assert.Contains(new Coin(2_222_222m).ToStringInCurrancy(), Popup.detailText);
        // Another 30 minutes and a full check interval pass while the question is open, which
        // would be enough for a regular backup. The unchanged count shows that the empty start is
        // not saved as one.
        _play.Clock.Advance(TimeSpan.FromMinutes(30));
        session.Host.RunFor(SaveBackupsKeeper.CheckSeconds + 1f, 0.5f);
        Assert.Equal(kept, SaveTransfer.Backups!.List().Count);

        session.Tap(Popup.transform.Find("PopupViewContent/Card/Body/Button-Yes")!);
        session.Host.RunFor(0.5f);
        session.WaitUntilStarted();
        session.Host.RunFor(1f);

        // The restarted game already produces, so up to two seconds of production may lie on top
        // of the restored amount.
        Assert.InRange(session.State.totalUserCells.Value, 2_222_222m, 2_222_222m + (2m * session.State.cellPerSecond.Value));
        Assert.False(Popup.IsScreenActive());
        Assert.Equal(kept, SaveTransfer.Backups.List().Count);
    }

    [Fact]
    public void No_answers_the_question_once_and_the_new_game_plays_on_and_keeps_backups_again()
    {
        KeepBackupWithCells(1_111_111m);
        _play.Clock.Advance(TimeSpan.FromMinutes(30));
        var session = LoseEveryCopyAndRestart();
        session.Host.RunFor(0.5f);

        session.Tap(Popup.transform.Find("PopupViewContent/Card/Body/Button-No")!);
        session.Host.RunFor(SaveBackupsKeeper.CheckSeconds + 1f, 0.5f);

        Assert.False(SaveRecoveryOffer.IsWaiting);
        Assert.False(Popup.IsScreenActive());
        // Below the 1,111,111 cells of the backup, so this is the new game and not the restored
        // one.
        Assert.True(session.State.totalUserCells.Value < 1_000_000m);
        // One backup from before and one by the keeper, whose last backup is 30 minutes old when
        // its check comes round after the answer.
        Assert.Equal(2, SaveTransfer.Backups!.List().Count);
    }

    private SaveBackup KeepBackupWithCells(decimal cells)
    {
        _play.Session.SetCells(cells);
        // Saved before the current values are collected, so that the backup carries the new
        // amount.
        _play.Session.State.SaveUserTotalCells();
        return SaveTransfer.Backups!.Write(SaveTransfer.CurrentValues());
    }

    /// <summary>The game is closed, its save and both copies are spoiled on disk, and it starts again.</summary>
    private PlaySession LoseEveryCopyAndRestart()
    {
        var storage = JsonFileStorage.InFolder(_play.Folder);
        _play.KillAndRestart();
        // The session is closed before the files are spoiled, so it cannot write a good save over
        // them. Each copy fails in its own way: JSON cut off midway, text that is no JSON, and a
        // missing file.
        _play.Session.Dispose();
        File.WriteAllText(storage.FilePath, "{\"format\":1,\"val");
        File.WriteAllText(storage.BackupPath, "garbage");
        File.Delete(storage.SessionStartPath);
        return _play.Reopen();
    }
}
