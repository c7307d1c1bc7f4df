/*
 * Runs real sessions against a temporary folder, damages what they left there and starts again to
 * see how the game copes. Most cases follow one path: PlayAndLeave writes a save with progress,
 * the test spoils the file or one stored value, a log capture is installed, and a new session
 * opens the same folder. The log capture must exist before that second start, since the faults are
 * reported while the session loads. OneError then reads the log, and AssertPlayable confirms that
 * the game still accepts a press. The two GameRunner cases instead check a start that must stop
 * and leave the save as it was.
 */
using System.Globalization;
using Veverovi.Desktop;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Tests;
using Veverovi.Engine.Text;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Tests.Economy;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI;

namespace Veverovi.Game.Tests.Quality;

/// <summary>
/// The real game start on damaged input: a save cut short or overwritten, a record of the wrong shape, a broken
/// language line, a faulty content file, a clock set back. Each gives one clear log line naming the file and
/// the fault, keeps the damaged copy, leaves nothing negative and lets play go on.
/// </summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// The element that PlayAndLeave fills. A cell count above zero after a restart shows that the
    /// run survived, and zero shows a new game.
    /// </summary>
    private const ElementType Played = ElementType.HAIR_TRANSPLANT;

    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees another's folder, log or
    /// session.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-bad-input-").FullName;
    private LogCapture? _log;
    private PlaySession? _session;

    /// <summary>
    /// The flag says whether the backup file stays. With it the earlier progress must return;
    /// without it a new game must start.
    /// </summary>
    public static TheoryData<string, bool> SaveDamages => new()
    {
        { "cut in half", true },
        { "garbage", true },
        { "cut in half", false },
    };

    /// <summary>
    /// The third value is text that the error must contain. The last says whether the whole game
    /// record must be copied to a ".damaged-1" key: yes when it cannot be read as a record, no when
    /// it reads but holds impossible numbers or when the fault lies in another key.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore>, string, bool> RecordDamages => new()
    {
        { "record not JSON", store => store.SetString(DataKeys.GameData, "diamonds: lots"), DataKeys.GameData, true },
        { "record of another type", store => store.SetInt(DataKeys.GameData, 7), DataKeys.GameData, true },
        { "impossible amounts", store => store.SetString(DataKeys.GameData, """{"userDiamonds":-40,"freeSpinCount":-2,"cellProductionOnTapOnHuman":-10}"""), "userDiamonds -40", false },
        { "negative cells", store => store.SetString(DataKeys.UserTotalCell, "-5000"), DataKeys.UserTotalCell, false },
    };

    private string SavePath => Path.Combine(_folder, JsonFileStorage.DefaultFileName);

    /// <summary>
    /// The session closes before the folder is deleted, so whatever it still does on closing finds
    /// its files in place. Both fields may be null when a case fails early or never sets them.
    /// </summary>
    public void Dispose()
    {
        _session?.Dispose();
        _log?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(SaveDamages))]
    public void A_damaged_save_file_is_kept_aside_and_the_backup_or_a_new_game_starts(string damage, bool backupLeft)
    {
        PlayAndLeave();
        // Integer division rounds the cut down, so a save of 1001 bytes keeps its first 500. The
        // damaged bytes are held in memory to compare with the copy set aside later.
        var damaged = damage == "cut in half" ? File.ReadAllBytes(SavePath)[..(int)(new FileInfo(SavePath).Length / 2)] : Garbage(4096);
        File.WriteAllBytes(SavePath, damaged);
        if (!backupLeft)
        {
            File.Delete(SavePath + ".bak");
        }

        var session = Restart();

        Assert.Contains(SavePath, OneError().Message);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged-1"));
        // Progress must be present exactly when the backup was left, so this one line covers both
        // the recovery and the new game.
        Assert.Equal(backupLeft, session.Part(Played).data.currentTotalActiveCells > 0);
        AssertPlayable(session);
    }

    [Theory]
    [MemberData(nameof(RecordDamages))]
    public void A_record_of_the_wrong_shape_is_named_set_aside_and_replaced_while_the_run_stays(string damage, Action<KeyValueStore> spoil, string named, bool setAside)
    {
        PlayAndLeave();
        var store = OpenSave();
        spoil(store);
        store.Save();

        var session = Restart();

        var error = OneError().Message;
        Assert.True(error.Contains(SavePath) && error.Contains(named), $"{damage}: {error}");
        Assert.True(session.Part(Played).data.currentTotalActiveCells > 0, $"{damage} reset the run");
        Assert.Equal(setAside, session.Store.HasKey(DataKeys.GameData + ".damaged-1"));
        // The default holds in all four cases: an unreadable record is replaced, a negative amount
        // is reset, and the negative cell total does not touch the diamonds.
        Assert.Equal(Constants.DEFAULT_DIAMONDS, session.State.gameData.userDiamonds);
        AssertPlayable(session);
    }

    [Fact]
    public void A_language_line_without_a_tab_is_named_and_every_other_text_still_shows()
    {
        var shipped = File.ReadAllLines(Path.Combine(PlaySession.ContentFolder, LanguageSetup.LANGUAGE_FILE_NAME + ".tsv"));
        var table = Path.Combine(_folder, LanguageSetup.LANGUAGE_FILE_NAME + ".tsv");
        File.WriteAllLines(table, [.. shipped[..3], "a text that lost its key", .. shipped[3..]]);
        var lastLine = shipped[^1].Split('\t');
        // Start does not install a capture as Restart does, so it has to be set here before the
        // session loads the table.
        _log = new LogCapture();

        var session = Start(table);

        var error = OneError().Message;
        Assert.True(error.Contains(table) && error.Contains("line 4"), error);
        Assert.Equal(lastLine[1], LanguageController.GetText(lastLine[0]));
        Assert.EndsWith("/sec", session.View.cellPerSecondsTextView.text);
        AssertPlayable(session);
    }

    [Fact]
    public void A_content_file_missing_a_field_stops_the_start_with_its_name_before_the_save_is_touched()
    {
        PlayAndLeave();
        var saved = File.ReadAllBytes(SavePath);
        using var content = new ContentFolderCopy();
        // Takes one required field from the fifth element, in a copy of the content folder, so the
        // shipped files stay intact for other tests.
        content.Edit("elements/amy.json", node => node["elements"]![4]!.AsObject().Remove("cost"));
        var runner = new GameRunner(new DesktopOptions { Headless = true, Frames = 1 }, _folder, new ManualWallClock(DateTime.UnixEpoch), content.Folder);

        var fault = Assert.Throws<ContentException>(() => runner.RunHeadless(new FontLibrary([])));

        Assert.Contains("amy.json", fault.File);
        Assert.Equal("cost", fault.Field);
        Assert.Equal(saved, File.ReadAllBytes(SavePath));
        // The exact list also rules out a new ".damaged" copy: the save and its backup must be the
        // only files with that name.
        Assert.Equal([SavePath, SavePath + ".bak"], Directory.GetFiles(_folder, "save.json*").Order());
    }

    [Fact]
    public void A_clock_set_back_a_day_counts_no_time_away_and_grants_nothing()
    {
        var clock = new ManualWallClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        PlayAndLeave(clock);
        // Opened before the second session starts, this store serves as the reference for what the
        // first session left behind.
        var left = OpenSave();
        clock.Advance(TimeSpan.FromDays(-1));
        _log = new LogCapture();
        var session = _session = new PlaySession(OpenSave(), clock);

        var welcomeBackDue = session.Game.ShouldINeedToDisplayOfflineCellGeneration();

        var warning = Assert.Single(_log.Entries, entry => entry.Level != LogLevel.Info);
        Assert.True(warning.Message.Contains(SavePath) && warning.Message.Contains("set back"), warning.Message);
        Assert.False(welcomeBackDue);
        Assert.Equal(0, session.Game.SecondsAway());
        // The totals are left out because production goes on during the frames of the start; the
        // lifetime total is therefore checked separately as "no less than before".
        Assert.Equal(SavedState.WithoutTotals(SavedState.In(left, session.State)), SavedState.WithoutTotals(SavedState.Of(session.State)));
        Assert.True(session.State.lifetimeUserCells.Value >= decimal.Parse(left.GetString(DataKeys.UserLifetimeCell), CultureInfo.InvariantCulture));
        AssertPlayable(session);
    }

    /// <summary>
    /// The last value is the amount the total must load as, or null when it has no lossless
    /// reading. A decimal holds at most 29 digits, so 40 sevens overflow it, and NaN has no decimal
    /// counterpart.
    /// </summary>
    public static TheoryData<string, StoredValue, decimal?> CellTotalDamages => new()
    {
        { "an integer", StoredValue.Of(1_234_567), 1_234_567m },
        { "a whole float", StoredValue.Of(2_500_000f), 2_500_000m },
        { "the text NaN", StoredValue.Of("NaN"), null },
        { "a 40-digit number", StoredValue.Of(new string('7', 40)), null },
        { "a float NaN", StoredValue.Of(float.NaN), null },
    };

    [Theory]
    [MemberData(nameof(CellTotalDamages))]
    public void A_cell_total_of_another_kind_loads_when_it_reads_without_loss_and_is_kept_on_disk_when_it_does_not(string damage, StoredValue held, decimal? readAs)
    {
        PlayAndLeave();
        Spoil(store => ReplaceWith(store, DataKeys.UserTotalCell, held));

        var session = Restart();

        Assert.True(session.Part(Played).data.currentTotalActiveCells > 0, $"{damage} reset the run");
        if (readAs is { } amount)
        {
            // At least the stored amount, not exactly, since cells may be produced in the frames
            // before this check.
            Assert.True(session.State.totalUserCells.Value >= amount, $"{damage}: {session.State.totalUserCells.Value}");
            Assert.DoesNotContain(_log!.Entries, entry => entry.Level == LogLevel.Error);
            return;
        }
        var error = OneError().Message;
        Assert.True(error.Contains(SavePath) && error.Contains(DataKeys.UserTotalCell) && error.Contains("damaged-1"), $"{damage}: {error}");
        // Pausing and stepping one frame makes the session write its save, so the check below
        // reads the set-aside value from disk and not from the running session's memory.
        session.Host.Raise(ApplicationEvent.Pause);
        session.Host.Step();
        Assert.True(OpenSave().TryGetStored(DataKeys.UserTotalCell + ".damaged-1", out var kept) && kept == held, damage);
        AssertPlayable(session);
    }

    [Fact]
    public void One_field_that_does_not_read_resets_alone_and_the_record_keeps_every_other_field()
    {
        PlayAndLeave();
        // Edits a real record rather than writing one by hand, so a single field is unreadable and
        // the others keep their proper shape. The three valid edits carry values that differ from
        // a plain run, which shows they were read and not reset.
        var record = System.Text.Json.Nodes.JsonNode.Parse(OpenSave().GetString(DataKeys.GameData))!.AsObject();
        record["userDiamonds"] = "lots";
        record["freeSpinCount"] = 7;
        record["dailyRewardDay"] = 4;
        record["unlockCharacters"] = new System.Text.Json.Nodes.JsonArray(1, 1, 0, 0, 0);
        var saved = record.ToJsonString();
        Spoil(store => store.SetString(DataKeys.GameData, saved));

        var session = Restart();

        var error = OneError().Message;
        Assert.True(error.Contains(SavePath) && error.Contains("userDiamonds \"lots\"") && !error.Contains("freeSpinCount"), error);
        var data = session.State.gameData;
        Assert.Equal((Constants.DEFAULT_DIAMONDS, 7, 4, 1), (data.userDiamonds, data.freeSpinCount, data.dailyRewardDay, data.unlockCharacters[1]));
        // The copy must equal the spoiled text in full, so the unreadable field can still be
        // recovered by hand.
        Assert.Equal(saved, session.Store.GetString(DataKeys.GameData + ".damaged-1"));
        AssertPlayable(session);
    }

    [Fact]
    public void A_save_from_a_newer_version_is_named_left_untouched_and_the_game_closes_without_saving()
    {
        PlayAndLeave();
        File.WriteAllText(SavePath, File.ReadAllText(SavePath).Replace("\"format\": 1", "\"format\": 2", StringComparison.Ordinal));
        // ToList reads the files now. Left lazy, the query would run after the game had closed and
        // compare the folder with itself.
        var before = Directory.GetFiles(_folder).Order().Select(file => (file, File.ReadAllBytes(file))).ToList();
        _log = new LogCapture();
        var runner = new GameRunner(new DesktopOptions { Headless = true, Frames = 30 }, _folder, new ManualWallClock(DateTime.UnixEpoch), PlaySession.ContentFolder);

        var exit = runner.RunHeadless(new FontLibrary([]));

        Assert.Equal(GameRunner.NewerSaveExitCode, exit);
        var error = OneError().Message;
        Assert.True(error.Contains(SavePath) && error.Contains("newer version"), error);
        Assert.Equal(before, Directory.GetFiles(_folder).Order().Select(file => (file, File.ReadAllBytes(file))));
    }

    /// <summary>
    /// The instant moves on by one hour whatever the offsets. From +9 to -5 the local clock goes
    /// from 21:00 to 08:00, so subtracting local times would give -13 hours instead of 3600
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(false, 9, -5)]
    [InlineData(false, -3, 11)]
    [InlineData(true, 2, 2)]
    public void Time_away_is_the_same_hour_across_a_change_of_time_zone_and_old_saves_count_from_local_time(bool oldSave, int hoursBefore, int hoursAfter)
    {
        var left = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        PlayAndLeave(new ManualWallClock(left, TimeSpan.FromHours(hoursBefore)));
        if (oldSave)
        {
            // Without the UTC key the save looks like an old one and the time away must come from
            // local time. That can only be right when the offset has not changed, hence 2 and 2 in
            // that row.
            Spoil(store => store.DeleteKey(DataKeys.OfflineGameTimeUtc));
        }
        _log = new LogCapture();

        var session = _session = new PlaySession(OpenSave(), new ManualWallClock(left.AddHours(1), TimeSpan.FromHours(hoursAfter)));

        // The start of the new session runs a few frames of its own on the clock.
        Assert.InRange(session.Game.SecondsAway(), 3600, 3601);
        Assert.DoesNotContain(_log.Entries, entry => entry.Level != LogLevel.Info);
    }

    /// <summary>
    /// Null means that no file is written at all, while an empty array writes a file of zero bytes.
    /// Both must end in the same error.
    /// </summary>
    public static TheoryData<string, byte[]?> UnreadableTables => new()
    {
        { "missing", null },
        { "empty", [] },
        { "only blanks", "  \n\n\t\n"u8.ToArray() },
        { "a header without a key", "Key\tEN\tDE\tES\n"u8.ToArray() },
        { "not UTF-8 text", Garbage(2048) },
    };

    [Theory]
    [MemberData(nameof(UnreadableTables))]
    public void An_empty_or_unreadable_language_table_gets_the_same_error_as_a_missing_one(string damage, byte[]? content)
    {
        var table = Path.Combine(_folder, LanguageSetup.LANGUAGE_FILE_NAME + ".tsv");
        if (content is not null)
        {
            File.WriteAllBytes(table, content);
        }
        _log = new LogCapture();

        var session = Start(table);

        var error = OneError().Message;
        Assert.True(error.StartsWith($"LanguageFile data not readable: {table}", StringComparison.Ordinal), $"{damage}: {error}");
        // With no table to read, a lookup gives back the key itself as the text.
        Assert.Equal("UI_WelcomeBack", LanguageController.GetText("UI_WelcomeBack"));
        AssertPlayable(session);
    }

    /// <summary>Changes the save on disk between two sessions.</summary>
    private void Spoil(Action<KeyValueStore> spoil)
    {
        var store = OpenSave();
        spoil(store);
        store.Save();
    }

    /// <summary>
    /// Stores a value under its own kind, so that an integer or a float reaches the file as such
    /// and not as text. The key is deleted first so that nothing of the former kind remains.
    /// </summary>
    private static void ReplaceWith(KeyValueStore store, string key, StoredValue value)
    {
        store.DeleteKey(key);
        switch (value.Kind)
        {
            case StoredValueKind.Int: store.SetInt(key, value.IntValue); break;
            case StoredValueKind.Float: store.SetFloat(key, value.FloatValue); break;
            default: store.SetString(key, value.Text!); break;
        }
    }

    /// <summary>A first session that fills a few cells and leaves twice, so the save and its backup both hold progress.</summary>
    private void PlayAndLeave(ManualWallClock? clock = null)
    {
        // Leaving the method disposes this session, so the caller can change the files with no
        // game running on them.
        using var session = new PlaySession(OpenSave(), clock);
        for (var visit = 0; visit < 2; visit++)
        {
            // Pays for the tap that follows. Each pause or resume is given one frame to take
            // effect before the next event.
            session.Game.Earn(new Coin(1_000_000m));
            session.Tap(session.Row(Played).buttonView);
            session.Host.Raise(ApplicationEvent.Pause);
            session.Host.Step();
            session.Host.Raise(ApplicationEvent.Resume);
            session.Host.Step();
        }
        session.Host.Raise(ApplicationEvent.Pause);
        session.Host.Step();
    }

    /// <summary>
    /// The fresh capture leaves out what the first session logged, so OneError counts the faults of
    /// this start alone.
    /// </summary>
    private PlaySession Restart()
    {
        _log = new LogCapture();
        return Start(languageTable: null);
    }

    /// <summary>
    /// Keeping the session in the field hands it to Dispose, which closes it even when an assertion
    /// fails.
    /// </summary>
    private PlaySession Start(string? languageTable) => _session = new PlaySession(OpenSave(), languageTable: languageTable);

    private KeyValueStore OpenSave() => new(JsonFileStorage.InFolder(_folder));

    /// <summary>
    /// Fails on no error as well as on two, so a fault reported twice is caught too. A capture must
    /// have been installed first.
    /// </summary>
    private LogEntry OneError() => Assert.Single(_log!.Entries, entry => entry.Level == LogLevel.Error);

    /// <summary>Nothing negative, every invariant holds, and a fill press still works.</summary>
    private static void AssertPlayable(PlaySession session)
    {
        // Checks the invariants both before and after the press. The element needs room for at
        // least one more cell, and the large sum makes sure that price is not what stops the
        // press.
        Assert.Empty(GameInvariants.FaultsOf(session.Game));
        var part = session.Part(Played);
        var cells = part.data.currentTotalActiveCells;
        session.Game.Earn(new Coin(1_000_000_000m));
        session.Tap(session.Row(Played).buttonView);
        Assert.True(part.data.currentTotalActiveCells > cells);
        Assert.Empty(GameInvariants.FaultsOf(session.Game));
    }

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so a failure can be repeated.
    /// </summary>
    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(4).NextBytes(bytes);
        return bytes;
    }
}
