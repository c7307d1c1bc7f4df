using System.Globalization;
using System.Text;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Services;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Saves;

/// <summary>
/// Moves the whole save in and out of the game: as one line of text (clipboard or a file in the data folder),
/// and back from such a text or from a backup. Putting a save in replaces every value at once, keeps this
/// computer's consent answers and language, and starts the game again from the new values, so nothing of the
/// run on screen is written over them.
/// </summary>
public static class SaveTransfer
{
    /// <summary>The prefix that names this game in every save text.</summary>
    public const string GameName = "VEVEROVI";

    /// <summary>The file in the data folder the save text is written to and read from.</summary>
    public const string TextFileName = "veverovi-save.txt";

    /// <summary>The longest file read as a save text; a real one is tens of kilobytes.</summary>
    public const long LargestTextFileBytes = 4L * 1024 * 1024;

    /// <summary>The rolling backups beside the save, or null when the save has no folder (kept in memory).</summary>
    public static SaveBackups? Backups =>
        DataManager.Store.Folder is { } folder ? SaveBackups.InDataFolder(folder, GameName, GameHost.Current.WallClock) : null;

    /// <summary>Where the save text file lies, or null when the save has no folder.</summary>
    public static string? TextFilePath => DataManager.Store.Folder is { } folder ? Path.Combine(folder, TextFileName) : null;

    /// <summary>The whole save as it is now, as one line.</summary>
    public static string ExportText() => SaveText.Encode(GameName, CurrentValues());

    /// <summary>
    /// The save as it is this moment: the time played, which is otherwise written only when the game is left, is
    /// written first, and the store goes to disk.
    /// </summary>
    public static IReadOnlyDictionary<string, StoredValue> CurrentValues()
    {
        foreach (var counter in GameHost.Current.Scenes.FindObjectsOfType<LifetimeGamePlayLogEvents>())
            counter.Persist();
        DataManager.Save();
        return DataManager.Store.Values;
    }

    /// <summary>Writes the save text to <see cref="TextFilePath"/> through a temporary file; throws the write's fault.</summary>
    public static string WriteTextFile()
    {
        var path = TextFilePath ?? throw new IOException("this save is kept in memory, with no folder for a file");
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, ExportText() + "\n", new UTF8Encoding(false));
        File.Move(temporary, path, overwrite: true);
        Log.Info($"The save text was written to {path}");
        return path;
    }

    public static SaveTextReading Read(string text) => SaveText.Decode(GameName, text);

    /// <summary>
    /// Reads the save text file of the data folder: only that file, only as text, never larger than
    /// <see cref="LargestTextFileBytes"/>. Null when there is no such file.
    /// </summary>
    public static SaveTextReading? ReadTextFile()
    {
        var path = TextFilePath;
        if (path is null || !File.Exists(path))
            return null;
        try
        {
            if (new FileInfo(path).Length > LargestTextFileBytes)
                return SaveTextReading.Refused(SaveTextFault.Foreign, $"{path} is larger than {LargestTextFileBytes} bytes");
            return Read(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return SaveTextReading.Refused(SaveTextFault.Damaged, $"{path} could not be read ({fault.Message})");
        }
    }

    /// <summary>What the player reads when a text is refused.</summary>
    public static string RefusalText(SaveTextFault fault) => LanguageController.GetText("SaveTextRefused" + fault);

    /// <summary>A backup's moment on this computer's clock, for lists and questions.</summary>
    public static string MomentText(DateTime utcMoment)
    {
        var clock = GameHost.Current.WallClock;
        // The two readings are a moment apart: the offset is whole minutes everywhere.
        var local = utcMoment + TimeSpan.FromMinutes(Math.Round((clock.Now - clock.UtcNow).TotalMinutes));
        return local.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Puts <paramref name="values"/> in place of the whole save and starts the game again from them. With
    /// <paramref name="keepCurrentAsBackup"/> the save as it is now is first written as a backup; when that write
    /// fails, the fault is thrown and nothing has changed.
    /// </summary>
    public static void Replace(IReadOnlyDictionary<string, StoredValue> values, bool keepCurrentAsBackup, string from)
    {
        var store = DataManager.Store;
        if (keepCurrentAsBackup && Backups is { } backups)
        {
            var kept = backups.Write(CurrentValues());
            Log.Info($"The save before taking {from} is kept as the backup {kept.Path}");
        }
        var next = new Dictionary<string, StoredValue>(values, StringComparer.Ordinal);
        foreach (var key in SettingView.KeptAtReset.Where(store.HasKey))
            next[key] = store.Snapshot(key);
        foreach (var key in SettingView.KeptAtReset.Where(key => !store.HasKey(key)))
            next.Remove(key);
        if (GameManager.HasInstance)
            GameManager.Instance.isGameInitialized = false;
        store.ReplaceAll(next);
        DataManager.Save();
        Log.Info($"The save was replaced by {from} ({next.Count} values)");
        UIManager.GetScreen<GamePlayView>().RestartGame();
    }
}
