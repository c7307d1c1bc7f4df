/*
 * Replays play scripts through a full PlaySession and checks the game state they lead to. Play
 * loads a script, lets the player act before each host step and hands back the screenshot names in
 * the order they were requested; the tests then read elements, stored keys and screens. The
 * session is shared by the helpers and may be replaced during a test, so they always work on the
 * current one.
 */
using Veverovi.Engine.Tests;
using Veverovi.Engine.UI.Scripting;
using Veverovi.Game.Economy;
using Veverovi.Game.Rewards.Wheel;
using Veverovi.Game.Rewards;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.Startup;

/// <summary>The play scripts committed beside the tests, replayed headless through the real screens.</summary>
public sealed class CommittedScriptTests : IDisposable
{
    /// <summary>
    /// A script that never ends stops here and fails the isFinished check instead of hanging the
    /// run.
    /// </summary>
    private const int MostFrames = 6000;
    /// <summary>
    /// Not readonly, because the restart test puts a second session in its place.
    /// </summary>
    private PlaySession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void The_committed_first_session_fills_elements_and_production_climbs()
    {
        var screenshots = Play("first-session.txt");

        Assert.Equal(["first-session-start.png", "first-session-after-play.png"], screenshots);
        Assert.Equal(ElementStatus.Completed, _session.Part(ElementType.HAIR_TRANSPLANT).data.elementStatus);
        Assert.True(_session.Part(ElementType.MEDICATE_FACE).data.currentTotalActiveCells >= 10);
        Assert.Equal(ElementStatus.Unlocked, _session.Part(ElementType.TEETH_BRACES).data.elementStatus);
        Assert.Equal(100, _session.Game.cellAddMultiplier);
        Assert.True(_session.State.cellPerSecond.Value > 5_000m);
    }

    [Fact]
    public void The_committed_second_character_session_reaches_Amy_and_all_of_it_survives_a_restart()
    {
        var screenshots = Play("second-character.txt");

        Assert.Equal(5, screenshots.Count);
        Assert.Equal(ScrollPanelType.Character02_Panel, _session.View.currentCharacter);
        Assert.Contains(DataKeys.UnlockAmy, _session.Analytics.Names);
        AssertAmyReached();
        // The store is picked up before the session goes, then given to the new one, so the second
        // check can only pass on what was saved and loaded again.
        var store = _session.Store;
        _session.Dispose();
        _session = new PlaySession(store);
        AssertAmyReached();
    }

    [Fact]
    public void The_committed_boost_and_wheel_session_runs_a_boost_and_spins_the_wheel_once()
    {
        var screenshots = Play("boost-and-wheel.txt");

        Assert.Equal(6, screenshots.Count);
        // The boost must still have time left when the script ends, not merely have been started.
        Assert.True(_session.State.gameData.timerFor2xValue > 0f);
        Assert.Equal(1, DataManager.GetInt(DataKeys.TutorialFree2x));
        // One free spin spent; a free-spins prize puts two back.
        Assert.Contains(_session.State.gameData.freeSpinCount, new[] { 2, 4 });
        Assert.False(UIManager.GetScreen<SpinScreenView>().wheel.isSpinning);
    }

    [Fact]
    public void The_committed_store_and_time_travel_session_takes_a_pack_and_collects_the_free_jump()
    {
        // Taken before the script runs, so the check below measures what the pack added, whatever
        // the starting amount.
        var diamonds = _session.State.gameData.userDiamonds;

        var screenshots = Play("store-and-time-travel.txt");

        Assert.Equal(5, screenshots.Count);
        Assert.Equal(diamonds + Constants.DIAMOND_PACKS[0], _session.State.gameData.userDiamonds);
        Assert.Equal(1, DataManager.GetInt(DataKeys.TutorialFreeTimeTravel));
        // A new FreeTimeTravel on the session's clock must also find the free jump used up, so the
        // answer does not rest on an object the screens hold.
        Assert.False(new FreeTimeTravel(_session.Host.WallClock).IsAvailable);
        Assert.False(UIManager.GetScreen<TimeTraveledView>().IsScreenActive());
    }

    /// <summary>
    /// Holds both right after the script and after a restart, so everything checked here has to
    /// come back from the store or be rebuilt at start.
    /// </summary>
    private void AssertAmyReached()
    {
        Assert.True(_session.State.gameData.IsCharacterUnlocked(1));
        Assert.Equal(1, DataManager.GetInt(DataKeys.PrestigeStatus));
        Assert.True(_session.Part(ElementType.CLEAN_FACE, ModelType.Character02_Panel).data.currentTotalActiveCells >= 1);
        // Single makes the test fail if no chain, or more than one, begins with the first
        // character's hair transplant upgrade.
        var research = _session.State.upgradeDatabase.upgradeData
            .Single(chain => chain.upgradeData[0] is { modelType: ModelType.Character01_Panel, elementType: ElementType.HAIR_TRANSPLANT });
        Assert.True(research.upgradeData[0].isUsed);
        Assert.Equal(1, _session.Game.cellAddMultiplier);
        Assert.True(_session.View.sparkPlug!.cellAddMulButtonView!.gameObject.activeSelf);
    }

    private List<string> Play(string script)
    {
        var screenshots = new List<string>();
        // Capturing begins before the script is loaded, so the check for missed clicks covers the
        // whole replay.
        using var log = new LogCapture();
        var player = new PlayScriptPlayer(PlayScript.Load(ScriptPath(script)), _session.Input, screenshots.Add);
        for (var frame = 0; frame < MostFrames && !player.isFinished; frame++)
        {
            // The player goes first, so that what it does for a frame is in place when the host
            // steps that frame.
            player.BeforeFrame(_session.Host);
            _session.Host.Step();
        }
        Assert.True(player.isFinished);
        // Every click found its control on screen: the script played as written, not past hidden buttons.
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains("no active object named", StringComparison.Ordinal));
        return screenshots;
    }

    private static string ScriptPath(string script)
    {
        // Climbs from the test binaries towards the root and takes the first folder that holds
        // tests/scripts with this script, so the build output may lie at any depth below it.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "tests", "scripts", script);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException($"tests/scripts/{script} is not above the test binaries");
    }
}
