using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tweening;

/// <summary>
/// Plays the tweens of one host in its tween phase (after routines, before Update), on the host's scaled
/// and unscaled frame time, and ends the tweens of every object and component the host destroys.
/// </summary>
public sealed class TweenStage : IFrameStage
{
    private TweenStage(TweenManager manager)
    {
        Manager = manager;
    }

    public TweenManager Manager { get; }

    /// <summary>Gives the host its tween manager and makes it current for <see cref="Tweens"/>.</summary>
    public static TweenStage Attach(GameHost host, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var stage = new TweenStage(new TweenManager(random));
        host.AddStage(FramePhase.Tweens, stage);
        host.Destroyed += stage.EndTweensOf;
        TweenManager.Current = stage.Manager;
        return stage;
    }

    public void RunFrame(GameHost host)
    {
        TweenManager.Current = Manager;
        Manager.Update(host.Time.deltaTime, host.Time.unscaledDeltaTime);
    }

    private void EndTweensOf(object destroyed) => Manager.KillTarget(destroyed);
}
