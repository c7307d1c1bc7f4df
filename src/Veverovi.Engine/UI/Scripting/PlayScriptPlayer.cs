using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.UI.Scripting;

/// <summary>
/// Plays a script through the scripted input device, one step at a time between frames. The host's loop calls
/// <see cref="BeforeFrame"/> before every frame; input steps finish when the device has delivered them, waits
/// when their game time has run.
/// </summary>
public sealed class PlayScriptPlayer
{
    private readonly PlayScript _script;
    private readonly ScriptedInput _input;
    private readonly Action<string> _takeScreenshot;
    private int _next;
    private float _waitLeft;

    public PlayScriptPlayer(PlayScript script, ScriptedInput input, Action<string> takeScreenshot)
    {
        _script = script;
        _input = input;
        _takeScreenshot = takeScreenshot;
    }

    public bool isFinished { get; private set; }

    /// <summary>Starts the steps due before the next frame.</summary>
    public void BeforeFrame(GameHost host)
    {
        if (host.Time.frameCount == 0)
        {
            return; // nothing is laid out before the first frame, so names have no place to click yet
        }
        if (_waitLeft > 0)
        {
            _waitLeft -= host.Time.deltaTime;
            return;
        }
        while (!isFinished && _input.pendingFrames == 0 && _waitLeft <= 0)
        {
            if (_next >= _script.steps.Count)
            {
                isFinished = true;
                return;
            }
            Run(host, _script.steps[_next++]);
        }
    }

    private void Run(GameHost host, PlayScriptStep step)
    {
        switch (step)
        {
            case PlayScriptStep.ClickAt click:
                _input.Click(click.Point);
                break;
            case PlayScriptStep.ClickName click when !UiQuery.ClickByName(host, _input, click.Name):
                Log.Warning($"Play script line {click.Line}: no active object named '{click.Name}' to click");
                break;
            case PlayScriptStep.Drag drag:
                _input.Drag(drag.From, drag.To, drag.Frames);
                break;
            case PlayScriptStep.Wheel wheel:
                _input.Wheel(wheel.Notches, wheel.At);
                break;
            case PlayScriptStep.PressKey key:
                _input.Key(key.Key);
                break;
            case PlayScriptStep.Wait wait:
                _waitLeft = wait.Seconds;
                break;
            case PlayScriptStep.Screenshot shot:
                _takeScreenshot(shot.Path);
                break;
            case PlayScriptStep.Quit:
                isFinished = true;
                host.Raise(ApplicationEvent.Quit);
                break;
        }
    }
}
