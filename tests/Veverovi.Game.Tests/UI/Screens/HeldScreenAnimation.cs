using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.UI.Screens;

/// <summary>An in and out animation that reports completion only when the test releases it.</summary>
public sealed class HeldScreenAnimation : UScreenBaseAnimation
{
    private readonly Queue<Action?> _held = new();

    public int inRuns { get; private set; }

    public bool holds { get; set; }

    public override void RunScreenInAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        inRuns++;
        Finish(action);
    }

    public override void RunScreenOutAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action) =>
        Finish(action);

    /// <summary>Reports the oldest held run complete.</summary>
    public void Release() => _held.Dequeue()?.Invoke();

    private void Finish(Action? action)
    {
        if (holds)
        {
            _held.Enqueue(action);
        }
        else
        {
            action?.Invoke();
        }
    }
}
