/*
 * Checks the play-script parser and its player without a window. Parse turns text lines into steps
 * that carry their line number, or throws a FormatException pointing at the bad line. The player
 * is driven in a fixed order: BeforeFrame first, so that its input is queued, then a host step in
 * which the UI reacts to it.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Engine.UI.Scripting;

namespace Veverovi.Engine.Tests.UI;

public class PlayScriptTests
{
    [Theory]
    [InlineData("click 10 20", typeof(PlayScriptStep.ClickAt))]
    [InlineData("click-name Fill Button", typeof(PlayScriptStep.ClickName))]
    [InlineData("drag 0 0 100 200 6", typeof(PlayScriptStep.Drag))]
    [InlineData("wheel -2", typeof(PlayScriptStep.Wheel))]
    [InlineData("key escape", typeof(PlayScriptStep.PressKey))]
    [InlineData("wait 1.5  # a comment", typeof(PlayScriptStep.Wait))]
    [InlineData("screenshot shots/a b.png", typeof(PlayScriptStep.Screenshot))]
    [InlineData("quit", typeof(PlayScriptStep.Quit))]
    public void Each_step_kind_parses(string line, Type expected)
    {
        var step = Assert.Single(PlayScript.Parse(["", "# header", line], "test").steps);
        Assert.IsType(expected, step);
        Assert.Equal(3, step.Line);
    }

    /// <summary>
    /// The valid first line makes the expected number 2, so the message must count lines and not
    /// just report the first. The cases cover a missing argument, an unknown verb, a negative time,
    /// an unknown key and a decimal comma.
    /// </summary>
    [Theory]
    [InlineData("click 10")]
    [InlineData("jump 1 2")]
    [InlineData("wait -1")]
    [InlineData("key NoSuchKey")]
    [InlineData("wait 1,5")]
    public void A_faulty_line_names_the_source_and_line(string line)
    {
        var error = Assert.Throws<FormatException>(() => PlayScript.Parse(["wait 1", line], "session.txt"));
        Assert.StartsWith("session.txt, line 2:", error.Message);
    }

    [Fact]
    public void The_player_clicks_by_name_waits_in_game_time_and_quits()
    {
        var host = new HeadlessHost();
        var input = new ScriptedInput();
        UserInterface.Install(host, input);
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var buttonObject = new GameObject("Go", typeof(RectTransform), typeof(Image), typeof(Button));
        buttonObject.transform.SetParent(canvas.transform, false);
        ((RectTransform)buttonObject.transform).sizeDelta = new Vector2(200, 200);
        var clicks = 0;
        buttonObject.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        var shots = new List<string>();
        var script = PlayScript.Parse(["click-name Go", "wait 1", "screenshot a.png", "click-name Go", "quit"], "test");
        var player = new PlayScriptPlayer(script, input, shots.Add);
        var frames = 0;
        // The cap keeps a stuck player from hanging the run. When it is hit, frames ends at 201
        // and the range check below fails.
        while (!player.isFinished && frames++ < 200)
        {
            player.BeforeFrame(host);
            host.Step(0.1f);
        }
        host.Step(0.1f);
        Assert.Equal(2, clicks);
        Assert.Equal(["a.png"], shots);
        Assert.True(host.quitRequested);
        // At 0.1 s a frame, the one-second wait alone takes about 10 frames, and the other steps
        // add a few more.
        Assert.InRange(frames, 12, 20);
    }
}
