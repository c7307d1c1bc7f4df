namespace Veverovi.Engine.Tweening;

/// <summary>
/// A call that runs when its time is up: a delayed call on its own, or a callback at a point of a
/// sequence. It shows nothing; killing it (or its target) before then cancels the call.
/// </summary>
public sealed class CallbackTween : Tween
{
    internal CallbackTween(object? target, float seconds, Action callback)
        : base(target, property: null, seconds, Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(callback);
        AddOnComplete(callback);
    }

    private protected override void Begin()
    {
    }

    private protected override void RenderAt(long cycle, double cycleTime, bool silent)
    {
    }
}
