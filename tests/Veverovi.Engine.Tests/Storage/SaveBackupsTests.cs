/*
 * Tests how SaveBackups decides when a backup is due, which old ones it keeps and which one it
 * offers for recovery. A manual wall clock supplies the time, so days of play run through in a
 * loop. Each backup holds just the minute or number it was written with, which lets a test tell
 * from the content which one it has read. The list runs from newest to oldest.
 */
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;

namespace Veverovi.Engine.Tests.Storage;

public sealed class SaveBackupsTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-backups-").FullName;
    private readonly ManualWallClock _clock = new(Start);
    private readonly SaveBackups _backups;

    public SaveBackupsTests() => _backups = new SaveBackups(_folder, "TESTGAME", _clock);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Dictionary<string, StoredValue> Save(int minute) => new() { ["minute"] = StoredValue.Of(minute) };

    [Fact]
    public void Over_eight_days_of_play_the_folder_keeps_the_last_hour_by_ten_minutes_the_last_day_by_hours_and_the_last_week_by_days()
    {
        // Eight days are 11,520 minutes, and the loop includes the last one, so a backup is also
        // written at the very end.
        var minutes = (int)TimeSpan.FromDays(8).TotalMinutes;
        for (var minute = 0; minute <= minutes; minute++)
        {
            if (_backups.IsDue)
                _backups.Write(Save(minute));
            _clock.Advance(TimeSpan.FromMinutes(1));
        }
        var end = Start.AddMinutes(minutes);
        var tenMinutes = TimeSpan.FromMinutes(10);
        // End is midnight, so the hourly backups kept are those at 23:50, 22:50 and so on, and the
        // daily ones those at 23:50. The set merges the overlap: 1 + 5 + 24 + 7 makes 37, but the
        // backup ten minutes before the end occurs three times, which leaves 35.
        var expected = new HashSet<DateTime> { end };
        expected.UnionWith(Enumerable.Range(1, 5).Select(step => end - (step * tenMinutes)));
        expected.UnionWith(Enumerable.Range(0, 24).Select(hour => end - tenMinutes - TimeSpan.FromHours(hour)));
        expected.UnionWith(Enumerable.Range(0, 7).Select(day => end - tenMinutes - TimeSpan.FromDays(day)));

        Assert.Equal(expected.Order(), _backups.List().Select(backup => backup.Moment).Order());
        Assert.Equal(35, Directory.GetFiles(_folder).Length);
        var newest = _backups.List()[0];
        Assert.Equal(minutes, _backups.Read(newest).Values["minute"].IntValue);
    }

    [Fact]
    public void A_backup_is_due_again_only_once_the_newest_is_ten_minutes_old()
    {
        // An empty folder has no newest backup, so one is due at once.
        Assert.True(_backups.IsDue);
        _backups.Write(Save(0));
        _clock.Advance(TimeSpan.FromMinutes(9));
        Assert.False(_backups.IsDue);
        _clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(_backups.IsDue);
    }

    [Fact]
    public void After_a_long_break_the_newest_backup_stays_and_backups_from_a_clock_that_was_ahead_are_kept()
    {
        _backups.Write(Save(0));
        _clock.Advance(TimeSpan.FromDays(30));
        var future = _backups.Write(Save(1));
        // The clock goes back ten days, which puts the second backup in the future. It must
        // survive the next write, while the one from day 0, by then twenty days old, is gone.
        _clock.Set(Start.AddDays(20));
        _backups.Write(Save(2));

        Assert.Equal([Start.AddDays(30), Start.AddDays(20)], _backups.List().Select(backup => backup.Moment));
        Assert.Equal(future.Path, _backups.List()[0].Path);
    }

    [Fact]
    public void Two_backups_in_the_same_second_are_both_kept_and_the_later_one_is_listed_first()
    {
        _backups.Write(Save(1));
        // The clock has not moved, so both have the same moment and need different file names.
        // Write itself does not ask whether a backup is due.
        var later = _backups.Write(Save(2));

        Assert.Equal(2, _backups.List().Count);
        Assert.Equal(later.Path, _backups.List()[0].Path);
        Assert.Equal(2, _backups.Read(_backups.List()[0]).Values["minute"].IntValue);
    }

    [Fact]
    public void The_newest_good_backup_passes_over_a_damaged_newer_one_and_other_files_are_never_touched()
    {
        _backups.Write(Save(1));
        _clock.Advance(TimeSpan.FromMinutes(10));
        var damaged = _backups.Write(Save(2));
        // Keeps just the first 40 characters, so the newest backup still exists but can no longer
        // be read.
        File.WriteAllText(damaged.Path, File.ReadAllText(damaged.Path)[..40]);
        var foreign = Path.Combine(_folder, "notes.txt");
        File.WriteAllText(foreign, "mine");

        var newest = _backups.NewestGood();

        Assert.NotNull(newest);
        Assert.Equal(1, newest.Value.Reading.Values["minute"].IntValue);
        // Twenty days later the next write clears out old backups, which is when a file that is
        // not a backup would be at risk.
        _clock.Advance(TimeSpan.FromDays(20));
        _backups.Write(Save(3));
        Assert.True(File.Exists(foreign));
    }
}
