using System.Globalization;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Tests;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Startup;
using Veverovi.Game.Tests.Gameplay;

namespace Veverovi.Game.Tests.Quality;

/// <summary>
/// The real game played by a random player for a stretch of game time: no error may be logged, the invariants
/// hold after every turn, and every so often the save file, read into a second store, holds the running game.
/// VEVEROVI_SOAK_SECONDS sets the game time (a few minutes unless asked), VEVEROVI_SOAK_SEED the player.
/// </summary>
public sealed class SoakTests : IDisposable
{
    private const float ShortSoakSeconds = 180f;
    private const double SecondsBetweenSaveChecks = 30;
    private const int DefaultSeed = 8;
    private const int RememberedTurns = 12;

    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-soak-").FullName;
    private readonly LogCapture _log = new();
    private readonly Queue<string> _recentTurns = new();
    private PlaySession _session;

    public SoakTests() => _session = new PlaySession(PlaySession.TutorialLearnt(OpenSave()));

    public void Dispose()
    {
        _session.Dispose();
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Random_play_keeps_the_game_sound_and_the_save_reloads_to_the_running_game()
    {
        var player = new RandomPlayer(_session, Setting("VEVEROVI_SOAK_SEED", DefaultSeed));
        var length = Setting("VEVEROVI_SOAK_SECONDS", ShortSoakSeconds);
        var nextSaveCheck = SecondsBetweenSaveChecks;
        while (GameSeconds < length)
        {
            Remember(player.PlayTurn());
            WaitForARestartToOpen();
            AssertSound();
            // A reset restarting the game has nothing on disk to compare until the new game is open.
            if (GameSeconds >= nextSaveCheck && IsPlaying())
            {
                AssertSaveHoldsTheRunningGame();
                nextSaveCheck += SecondsBetweenSaveChecks;
            }
        }

        AssertARestartBringsTheGameBack();
    }

    private double GameSeconds => _session.Host.Time.realtimeSinceStartup;

    private KeyValueStore OpenSave() => new(JsonFileStorage.InFolder(_folder));

    /// <summary>A tap still on its way would land after the pause's save, in the same frame; let it land first.</summary>
    private void LetQueuedInputLand()
    {
        while (_session.Input.pendingFrames > 0)
        {
            _session.Host.Step();
        }
        _session.Host.Step();
    }

    /// <summary>The player leaves (pause saves everything), the file is read by a second store, the player comes back.</summary>
    private void AssertSaveHoldsTheRunningGame()
    {
        LetQueuedInputLand();
        _session.Host.Raise(ApplicationEvent.Pause);
        _session.Host.Step();
        var reloaded = OpenSave();

        Assert.Equal(SavedState.Of(_session.State), SavedState.In(reloaded, _session.State));
        Assert.Equal(_session.Store.Keys.Order(), reloaded.Keys.Order());
        Assert.Empty(Directory.GetFiles(_folder, "*.damaged-*"));
        _session.Host.Raise(ApplicationEvent.Resume);
        _session.Host.Step();
        AssertSound();
    }

    private void AssertARestartBringsTheGameBack()
    {
        // Start-up opens on the first character: the player goes back to it before leaving, once any unlock in
        // flight has landed, so the selection the restarted game makes is the one it was left with.
        _session.Host.RunFor(BottomBarView.UnlockDelay * 2f + BottomBarView.SlideTime);
        _session.View.bottomBar!.SetOrganPanelSwitchButton();
        _session.Host.Raise(ApplicationEvent.Pause);
        _session.Host.Step();
        var record = SavedState.Of(_session.State);
        var (cells, lifetime) = (_session.State.totalUserCells.Value, _session.State.lifetimeUserCells.Value);
        var boost = _session.State.gameData.timerFor2xValue;
        _session.Dispose();

        _session = new PlaySession(OpenSave());

        // The restarted game pays its first second of production as it opens, and a running speed boost runs down
        // while it opens; all else is as it was left.
        var after = _session.State;
        Assert.InRange(boost - after.gameData.timerFor2xValue, 0f, 1f);
        after.gameData.timerFor2xValue = boost;
        var firstSecond = Coin.SaturatingMultiply(after.cellPerSecond, (decimal)_session.Game.TIME_SCALE_FOR_COIN).Value;
        Assert.InRange(boost - after.gameData.timerFor2xValue, 0f, (float)_session.Host.Time.realtimeSinceStartup);
        after.gameData.timerFor2xValue = boost;
        Assert.Equal(SavedState.WithoutTotals(record), SavedState.WithoutTotals(SavedState.Of(after)));
        Assert.Equal(cells + firstSecond, after.totalUserCells.Value);
        Assert.Equal(lifetime + firstSecond, after.lifetimeUserCells.Value);
        AssertSound();
    }

    /// <summary>
    /// A full reset from the settings reloads the game behind the loading screen, where no one plays; its rules must
    /// hold again once the new game opens.
    /// </summary>
    private void WaitForARestartToOpen()
    {
        if (_session.Host.Scenes.FindObjectsOfType<GameStartFromHere>().FirstOrDefault() is not { isStarted: true })
        {
            _session.WaitUntilStarted();
        }
    }

    private void AssertSound()
    {
        if (!IsPlaying())
        {
            // A reset from the settings restarts the game: under its curtain the start steps have not all run yet.
            return;
        }
        var faults = GameInvariants.FaultsOf(_session.Game)
            .Concat(_log.Entries.Where(entry => entry.Level == LogLevel.Error || entry.Exception is not null).Select(entry => entry.ToString()))
            .ToList();
        Assert.True(faults.Count == 0,
            $"After {GameSeconds:0.00} game seconds:\n{string.Join('\n', faults)}\nLast turns: {string.Join("; ", _recentTurns)}");
    }

    private bool IsPlaying() =>
        _session.Host.Scenes.FindObjectsOfType<GameStartFromHere>().FirstOrDefault() is { isStarted: true };

    private void Remember(string turn)
    {
        _recentTurns.Enqueue(turn);
        if (_recentTurns.Count > RememberedTurns)
        {
            _recentTurns.Dequeue();
        }
    }

    private static T Setting<T>(string variable, T fallback) where T : IParsable<T> =>
        T.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
