namespace Veverovi.Engine.Tweening;

/// <summary>
/// Chained settings for a new tween, written before it first plays:
/// <c>Tweens.To(...).WithEase(Ease.OutBack).WithDelay(0.1f).OnComplete(Hide)</c>.
/// Each returns the tween itself with its own type, so a sequence stays a sequence.
/// </summary>
public static class TweenSettings
{
    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before the tween begins; its start values are taken when the wait is over.</summary>
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (-1 for ever), each restarting or swinging back.</summary>
    public static T WithLoops<T>(this T tween, int loops, LoopMode mode = LoopMode.Restart) where T : Tween
    {
        tween.SetLoops(loops, mode);
        return tween;
    }

    public static T WithTimeScale<T>(this T tween, float timeScale) where T : Tween
    {
        tween.TimeScale = timeScale;
        return tween;
    }

    /// <summary>Runs on unscaled frame time: the game's time scale (a pause at 0) does not slow it.</summary>
    public static T Unscaled<T>(this T tween) where T : Tween
    {
        tween.IgnoresTimeScale = true;
        return tween;
    }

    /// <summary>Adds a call for when the tween reaches its end (inside a sequence: each time the sequence passes it).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnComplete(callback);
        return tween;
    }

    /// <summary>Adds a call for every frame in which the tween shows a new value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnUpdate(callback);
        return tween;
    }

    /// <summary>Adds a call for when the tween ends for any reason: completed, killed or replaced.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnKill(callback);
        return tween;
    }
}
