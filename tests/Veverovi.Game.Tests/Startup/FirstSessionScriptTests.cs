/*
 * Replays the first-session script on a PlaySession, frame by frame, and checks the elements, tap
 * multiplier and production it ends with. The player acts before each host step, and screenshot
 * names are collected in a list instead of images being compared.
 */
using Veverovi.Engine.UI.Scripting;
using Veverovi.Game.Economy;
using Veverovi.Game.Tests.Gameplay;

namespace Veverovi.Game.Tests.Startup;

public sealed class FirstSessionScriptTests : IDisposable
{
    private readonly PlaySession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void The_committed_first_session_fills_elements_and_production_climbs()
    {
        var path = ScriptPath();
        var screenshots = new List<string>();
        var player = new PlayScriptPlayer(PlayScript.Load(path), _session.Input, screenshots.Add);
        // The cap turns a script that never finishes into a failed check below; 3600 frames must
        // be enough for the whole script.
        for (var frame = 0; frame < 3600 && !player.isFinished; frame++)
        {
            player.BeforeFrame(_session.Host);
            _session.Host.Step();
        }

        Assert.True(player.isFinished);
        Assert.Equal(["first-session-start.png", "first-session-after-play.png"], screenshots);
        Assert.Equal(ElementStatus.Completed, _session.Part(ElementType.HAIR_TRANSPLANT).data.elementStatus);
        Assert.True(_session.Part(ElementType.MEDICATE_FACE).data.currentTotalActiveCells >= 10);
        Assert.Equal(ElementStatus.Unlocked, _session.Part(ElementType.TEETH_BRACES).data.elementStatus);
        Assert.Equal(100, _session.Game.cellAddMultiplier);
        // A lower bound, so small changes in the economy do not break the test.
        Assert.True(_session.State.cellPerSecond.Value > 5_000m);
    }

    private static string ScriptPath()
    {
        // Looks in the binaries' folder and then in each parent until the script turns up; running
        // out of parents ends in the exception below.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "tests", "scripts", "first-session.txt");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException("tests/scripts/first-session.txt is not above the test binaries");
    }
}
