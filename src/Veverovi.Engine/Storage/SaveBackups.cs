using System.Globalization;
using System.Text;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Timing;

namespace Veverovi.Engine.Storage;

/// <summary>
/// Rolling backups of a store in their own folder, each a <see cref="SaveText"/> file named by its UTC moment
/// ("backup-20261225-120000.txt"), so a damaged one is known before it is offered. A new one is due once the
/// newest is <see cref="BackupSpacing.Finest"/> old; after each write the ones <see cref="Spacing"/> no longer
/// keeps are deleted. Files of any other name in the folder are never touched.
/// </summary>
public sealed class SaveBackups
{
    public const string FolderName = "backups";
    private const string NamePrefix = "backup-";
    private const string NameSuffix = ".txt";
    private const string MomentPattern = "yyyyMMdd-HHmmss";

    private readonly string _game;
    private readonly IWallClock _clock;

    public SaveBackups(string folder, string game, IWallClock clock, BackupSpacing? spacing = null)
    {
        Folder = Path.GetFullPath(folder);
        _game = game;
        _clock = clock;
        Spacing = spacing ?? BackupSpacing.Default;
    }

    public string Folder { get; }
    public BackupSpacing Spacing { get; }

    /// <summary>The backups folder inside a data folder.</summary>
    public static SaveBackups InDataFolder(string dataFolder, string game, IWallClock clock) =>
        new(Path.Combine(dataFolder, FolderName), game, clock);

    /// <summary>True when no backup was taken within the finest step before now.</summary>
    public bool IsDue
    {
        get
        {
            var now = _clock.UtcNow;
            return !List().Any(backup => backup.Moment <= now && now - backup.Moment < Spacing.Finest);
        }
    }

    /// <summary>The backups in the folder, newest first.</summary>
    public IReadOnlyList<SaveBackup> List()
    {
        if (!Directory.Exists(Folder))
            return [];
        var backups = new List<SaveBackup>();
        foreach (var path in Directory.EnumerateFiles(Folder, NamePrefix + "*" + NameSuffix))
        {
            var name = Path.GetFileNameWithoutExtension(path)[NamePrefix.Length..];
            if (name.Length >= MomentPattern.Length
                && DateTime.TryParseExact(name[..MomentPattern.Length], MomentPattern, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var moment))
                backups.Add(new SaveBackup(moment, path));
        }
        // Two taken in the same second are told apart by their number: "-2" is the later one.
        return backups.OrderByDescending(backup => backup.Moment).ThenByDescending(backup => backup.Path.Length)
            .ThenByDescending(backup => backup.Path, StringComparer.Ordinal).ToList();
    }

    /// <summary>Reads one backup; a missing, unreadable or damaged file is refused, never thrown.</summary>
    public SaveTextReading Read(SaveBackup backup)
    {
        try
        {
            return SaveText.Decode(_game, File.ReadAllText(backup.Path, Encoding.UTF8));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return SaveTextReading.Refused(SaveTextFault.Damaged, $"it could not be read ({fault.Message})");
        }
    }

    /// <summary>The newest backup that reads whole, with its values, or null when there is none.</summary>
    public (SaveBackup Backup, SaveTextReading Reading)? NewestGood()
    {
        foreach (var backup in List())
        {
            var reading = Read(backup);
            if (reading.IsRead)
                return (backup, reading);
            Log.Warning($"Backup {backup.Path} was passed over: {reading.Detail}");
        }
        return null;
    }

    /// <summary>
    /// Writes the values as a backup taken now, through a temporary file so a half-written backup is never seen,
    /// then deletes the backups the spacing no longer keeps. Throws the write's fault, having deleted nothing.
    /// </summary>
    public SaveBackup Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        Directory.CreateDirectory(Folder);
        var now = _clock.UtcNow;
        var path = FreePath(now);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Encoding.UTF8.GetBytes(SaveText.Encode(_game, values)));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: false);
        Prune(now);
        return List().First(backup => backup.Path == path);
    }

    private string FreePath(DateTime now)
    {
        var stem = Path.Combine(Folder, NamePrefix + now.ToString(MomentPattern, CultureInfo.InvariantCulture));
        var path = stem + NameSuffix;
        for (var number = 2; File.Exists(path); number++)
            path = $"{stem}-{number}{NameSuffix}";
        return path;
    }

    private void Prune(DateTime now)
    {
        var backups = List();
        var kept = Spacing.Keep(backups.Select(backup => backup.Moment).Distinct().ToList(), now);
        foreach (var backup in backups.Where(backup => !kept.Contains(backup.Moment)))
        {
            try
            {
                File.Delete(backup.Path);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The old backup {backup.Path} could not be deleted: {fault.Message}");
            }
        }
    }
}
