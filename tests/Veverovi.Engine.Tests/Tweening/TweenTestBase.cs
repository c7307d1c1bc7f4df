using Veverovi.Engine.Tweening;

namespace Veverovi.Engine.Tests.Tweening;

/// <summary>A fresh manager per test, made current for the facade, and a manual frame stepper.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected TweenTestBase()
    {
        Manager = new TweenManager(new Random(1234));
        TweenManager.Current = Manager;
    }

    protected TweenManager Manager { get; }

    /// <summary>Seconds of game time passed so far by <see cref="Run"/>.</summary>
    protected double Clock { get; private set; }

    /// <summary>Number of the frame being run (1 for the first).</summary>
    protected int Frame { get; private set; }

    protected void Run(float step, int frames = 1, float? unscaledStep = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame++;
            Manager.Update(step, unscaledStep ?? step);
            Clock += step;
        }
    }

    public void Dispose()
    {
        TweenManager.Current = null;
        GC.SuppressFinalize(this);
    }
}
