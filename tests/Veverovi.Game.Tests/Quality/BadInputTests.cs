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
    private const ElementType Played = ElementType.HAIR_TRANSPLANT;

    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-bad-input-").FullName;
    private LogCapture? _log;
    private PlaySession? _session;

    public static TheoryData<string, bool> SaveDamages => new()
    {
        { "cut in half", true },
        { "garbage", true },
        { "cut in half", false },
    };

    public static TheoryData<string, Action<KeyValueStore>, string, bool> RecordDamages => new()
    {
        { "record not JSON", store => store.SetString(DataKeys.GameData, "diamonds: lots"), DataKeys.GameData, true },
        { "record of another type", store => store.SetInt(DataKeys.GameData, 7), DataKeys.GameData, true },
        { "impossible amounts", store => store.SetString(DataKeys.GameData, """{"userDiamonds":-40,"freeSpinCount":-2,"cellProductionOnTapOnHuman":-10}"""), "userDiamonds -40", false },
        { "negative cells", store => store.SetString(DataKeys.UserTotalCell, "-5000"), DataKeys.UserTotalCell, false },
    };

    private string SavePath => Path.Combine(_folder, JsonFileStorage.DefaultFileName);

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
        var damaged = damage == "cut in half" ? File.ReadAllBytes(SavePath)[..(int)(new FileInfo(SavePath).Length / 2)] : Garbage(4096);
        File.WriteAllBytes(SavePath, damaged);
        if (!backupLeft)
        {
            File.Delete(SavePath + ".bak");
        }

        var session = Restart();

        Assert.Contains(SavePath, OneError().Message);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged-1"));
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
        _log = new LogCapture();

        var session = Start(table);

        var error = OneError().Message;
        Assert.True(error.Contains(table) && error.Contains("line 4"), error);
        Assert.Equal(lastLine[1], LanguageController.GetText(lastLine[0]));
        Assert.EndsWith("/sec", session.View.cellPerSecondsTextView!.text);
        AssertPlayable(session);
    }

    [Fact]
    public void A_content_file_missing_a_field_stops_the_start_with_its_name_before_the_save_is_touched()
    {
        PlayAndLeave();
        var saved = File.ReadAllBytes(SavePath);
        using var content = new ContentFolderCopy();
        content.Edit("elements/amy.json", node => node["elements"]![4]!.AsObject().Remove("cost"));
        var runner = new GameRunner(new DesktopOptions { Headless = true, Frames = 1 }, _folder, new ManualWallClock(DateTime.UnixEpoch), content.Folder);

        var fault = Assert.Throws<ContentException>(() => runner.RunHeadless(new FontLibrary([])));

        Assert.Contains("amy.json", fault.File);
        Assert.Equal("cost", fault.Field);
        Assert.Equal(saved, File.ReadAllBytes(SavePath));
        Assert.Equal([SavePath, SavePath + ".bak"], Directory.GetFiles(_folder, "save.json*").Order());
    }

    [Fact]
    public void A_clock_set_back_a_day_counts_no_time_away_and_grants_nothing()
    {
        var clock = new ManualWallClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        PlayAndLeave(clock);
        var left = OpenSave();
        clock.Advance(TimeSpan.FromDays(-1));
        _log = new LogCapture();
        var session = _session = new PlaySession(OpenSave(), clock);

        var welcomeBackDue = session.Game.ShouldINeedToDisplayOfflineCellGeneration();

        var warning = Assert.Single(_log.Entries, entry => entry.Level != LogLevel.Info);
        Assert.True(warning.Message.Contains(SavePath) && warning.Message.Contains("set back"), warning.Message);
        Assert.False(welcomeBackDue);
        Assert.Equal(0, session.Game.SecondsAway());
        Assert.Equal(SavedState.WithoutTotals(SavedState.In(left, session.State)), SavedState.WithoutTotals(SavedState.Of(session.State)));
        Assert.True(session.State.lifetimeUserCells.Value >= decimal.Parse(left.GetString(DataKeys.UserLifetimeCell), CultureInfo.InvariantCulture));
        AssertPlayable(session);
    }

    /// <summary>A first session that fills a few cells and leaves twice, so the save and its backup both hold progress.</summary>
    private void PlayAndLeave(ManualWallClock? clock = null)
    {
        using var session = new PlaySession(OpenSave(), clock);
        for (var visit = 0; visit < 2; visit++)
        {
            session.Game.Earn(new Coin(1_000_000m));
            session.Tap(session.Row(Played).buttonView!);
            session.Host.Raise(ApplicationEvent.Pause);
            session.Host.Step();
            session.Host.Raise(ApplicationEvent.Resume);
            session.Host.Step();
        }
        session.Host.Raise(ApplicationEvent.Pause);
        session.Host.Step();
    }

    private PlaySession Restart()
    {
        _log = new LogCapture();
        return Start(languageTable: null);
    }

    private PlaySession Start(string? languageTable) => _session = new PlaySession(OpenSave(), languageTable: languageTable);

    private KeyValueStore OpenSave() => new(JsonFileStorage.InFolder(_folder));

    private LogEntry OneError() => Assert.Single(_log!.Entries, entry => entry.Level == LogLevel.Error);

    /// <summary>Nothing negative, every invariant holds, and a fill press still works.</summary>
    private static void AssertPlayable(PlaySession session)
    {
        Assert.Empty(GameInvariants.FaultsOf(session.Game));
        var part = session.Part(Played);
        var cells = part.data.currentTotalActiveCells;
        session.Game.Earn(new Coin(1_000_000_000m));
        session.Tap(session.Row(Played).buttonView!);
        Assert.True(part.data.currentTotalActiveCells > cells);
        Assert.Empty(GameInvariants.FaultsOf(session.Game));
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(4).NextBytes(bytes);
        return bytes;
    }
}
