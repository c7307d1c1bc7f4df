/*
 * Runs the economy in a headless game whose save is a real JSON file, and checks what a second of
 * play pays, how soon that reaches the disk, and what outlives a restart or a prestige. Each test
 * sets up state through the PlaySession, advances its host by seconds or single frames, then
 * compares memory with the screen or with a second store opened on the same file. Each test works
 * in its own temporary folder, and the session has to be disposed before that folder is deleted.
 */
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Gameplay;

public sealed class EconomyClockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-clock-").FullName;
    /// <summary>
    /// Not readonly, because the restart test disposes this session and puts a second one here;
    /// Dispose then closes whichever is current.
    /// </summary>
    private PlaySession _session;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder already exists when
    /// SavePath is read.
    /// </summary>
    public EconomyClockTests() => _session = new PlaySession(new KeyValueStore(new JsonFileStorage(SavePath)));

    private string SavePath => Path.Combine(_folder, JsonFileStorage.DefaultFileName);

    public void Dispose()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 60f, 2f)]
    [InlineData(1.5f, 0f, 1.5f)]
    [InlineData(1.5f, 60f, 2.5f)]
    public void Every_second_pays_production_times_the_prestige_and_boost_factor(float previousPrestige, float boostSeconds, float factor)
    {
        _session.State.prestigeData.previousPrestigeValue = previousPrestige;
        _session.State.gameData.timerFor2xValue = boostSeconds;
        _session.State.cellPerSecond = new Coin(1000m);
        // This second is left out of the measurement, so the baseline is read with the new rate
        // and factor already running. The boost adds 1 to the prestige factor instead of doubling
        // it: 1.5 with a boost gives 2.5, so ten seconds pay 10 × 1000 × 2.5 = 25,000. Sixty
        // seconds of boost outlast the eleven seconds played.
        _session.Host.RunFor(1f);
        var before = _session.State.totalUserCells.Value;

        _session.Host.RunFor(10f);

        Assert.Equal(10m * 1000m * (decimal)factor, _session.State.totalUserCells.Value - before);
        Assert.Equal(factor.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "x", _session.View.speed2xTextView.text);
        Assert.Equal(boostSeconds > 0f, _session.View.speed2XButtonTimerTextView.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void The_cell_totals_on_disk_are_at_most_half_a_second_old()
    {
        _session.State.cellPerSecond = new Coin(1000m);
        _session.Host.RunFor(3.2f);

        // A new store has to load the file, so the comparison cannot be satisfied by values the
        // session only holds in memory.
        var onDisk = new KeyValueStore(new JsonFileStorage(SavePath));
        var saved = decimal.Parse(onDisk.GetString(DataKeys.UserTotalCell), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(_session.State.totalUserCells.Value, saved);
    }

    [Fact]
    public void Every_payout_is_on_disk_in_its_own_frame_even_while_other_writes_keep_the_store_busy()
    {
        _session.State.cellPerSecond = new Coin(1000m);
        var payouts = 0;
        for (var frame = 0; frame < 180; frame++)
        {
            var before = _session.State.lifetimeUserCells.Value;
            // A different value each frame gives the store something new to write all the time, so
            // a payout has to reach the file without waiting for a quiet moment.
            DataManager.SetInt("busy", frame);
            _session.Host.Step();
            if (_session.State.lifetimeUserCells.Value != before)
            {
                payouts++;
                var onDisk = new KeyValueStore(new JsonFileStorage(SavePath));
                Assert.Equal(_session.State.lifetimeUserCells.Value, decimal.Parse(onDisk.GetString(DataKeys.UserLifetimeCell), System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        // 180 frames are three seconds at sixty frames a second, with one payout a second. The
        // count also keeps the test from passing when no payout happens and the check inside the
        // loop never runs.
        Assert.Equal(3, payouts);
    }

    [Fact]
    public void A_restart_shows_the_same_run()
    {
        _session.SetCells(10_000_000m);
        _session.Tap(_session.Row(ElementType.HAIR_TRANSPLANT).buttonView);
        var cells = _session.State.totalUserCells.Value;
        var filled = _session.Part(ElementType.HAIR_TRANSPLANT).data.currentTotalActiveCells;
        // Quit needs its frame before the session is disposed, because disposing points
        // DataManager at an empty in-memory store.
        _session.Host.Raise(Engine.Hosting.ApplicationEvent.Quit);
        _session.Host.Step();
        _session.Dispose();

        _session = new PlaySession(new KeyValueStore(new JsonFileStorage(SavePath)));

        Assert.Equal(filled, _session.Part(ElementType.HAIR_TRANSPLANT).data.currentTotalActiveCells);
        Assert.Equal(filled + "/25", _session.Row(ElementType.HAIR_TRANSPLANT).rangeTextView.text);
        var perSecond = _session.State.cellPerSecond.Value;
        // The totals cannot match exactly, as production goes on during the frames around quitting
        // and starting; two seconds of it are allowed either way.
        Assert.InRange(_session.State.totalUserCells.Value, cells - 2m * perSecond, cells + 2m * perSecond);
    }

    [Fact]
    public void A_prestige_reload_keeps_the_diamonds_and_wipes_the_run()
    {
        _session.SetCells(10_000_000m);
        _session.Tap(_session.Row(ElementType.HAIR_TRANSPLANT).buttonView);
        _session.State.gameData.userDiamonds = 345;
        _session.State.prestigeData.prestigeValue = 1.4f;

        _session.View.DoPrestige();
        _session.WaitUntilStarted();

        Assert.Equal(345, _session.State.gameData.userDiamonds);
        Assert.Equal(0, _session.Part(ElementType.HAIR_TRANSPLANT).data.currentTotalActiveCells);
        // The new run already earns while the start routine plays its frames, hence the room of 10
        // above the starting amount.
        Assert.InRange(_session.State.totalUserCells.Value, Constants.DEFAULT_UNITS, Constants.DEFAULT_UNITS + 10m);
        Assert.Equal(1.4f, _session.State.prestigeData.previousPrestigeValue, 3);
        Assert.Equal("0/25", _session.Row(ElementType.HAIR_TRANSPLANT).rangeTextView.text);
    }
}
