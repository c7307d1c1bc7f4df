using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.Tweening;

/// <summary>
/// Runs every tween of one game. The host owns one, makes it <see cref="Current"/> and calls
/// <see cref="Update"/> once per frame in the tween phase. Tweens made during a frame join at the
/// start of the next update; then a newer tween replaces any older one on the same target and
/// property. Updating allocates nothing: the lists are reused and walked by index.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _running = new(64);
    private readonly List<Tween> _joining = new(16);

    public TweenManager(Random? random = null)
    {
        Random = random ?? new Random();
    }

    /// <summary>The manager that <see cref="Tweens"/> works with; the host sets it.</summary>
    public static TweenManager? Current { get; set; }

    /// <summary>Source of the random paths of shakes; seed it for repeatable runs.</summary>
    public Random Random { get; }

    /// <summary>Tweens that are playing or waiting to play (children of sequences are not counted).</summary>
    public int ActiveCount => CountActive(_running) + CountActive(_joining);

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        AdmitJoining();
        var scaled = ValidStep(deltaTime);
        var unscaled = ValidStep(unscaledDeltaTime);
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (tween.IsActive)
            {
                StepSafely(tween, tween.IgnoresTimeScale ? unscaled : scaled);
            }
        }
        RemoveEnded();
    }

    /// <summary>Ends every tween and delayed call of the target, completing them first when asked; answers how many.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return EndTargetIn(_running, target, complete) + EndTargetIn(_joining, target, complete);
    }

    public int CompleteTarget(object target) => KillTarget(target, complete: true);

    public void KillAll(bool complete = false)
    {
        EndAllIn(_running, complete);
        EndAllIn(_joining, complete);
    }

    /// <summary>Rewinds every tween to its very beginning, delays included, and plays it again.</summary>
    public void RestartAll()
    {
        RestartAllIn(_running);
        RestartAllIn(_joining);
    }

    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return AnyOf(_running, target) || AnyOf(_joining, target);
    }

    internal T Add<T>(T tween) where T : Tween
    {
        _joining.Add(tween);
        return tween;
    }

    /// <summary>Brings back a tween that was rewound for a replay, once however often it is asked.</summary>
    internal void Readmit(Tween tween)
    {
        if (!_joining.Contains(tween))
        {
            _joining.Add(tween);
        }
    }

    /// <summary>
    /// Lets the tweens made since the last update join, each replacing older ones on its property. A replayed
    /// tween that ended and came back within one update is still running, and joins no second time.
    /// </summary>
    private void AdmitJoining()
    {
        for (var i = 0; i < _joining.Count; i++)
        {
            var tween = _joining[i];
            if (tween.IsActive && tween.Parent is null && !_running.Contains(tween))
            {
                ReplaceOlder(tween);
                _running.Add(tween);
            }
        }
        _joining.Clear();
    }

    private void ReplaceOlder(Tween newer)
    {
        if (newer.Target is null || newer.Property is null)
        {
            return;
        }
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var older = _running[i];
            if (older.IsActive && ReferenceEquals(older.Target, newer.Target) &&
                string.Equals(older.Property, newer.Property, StringComparison.Ordinal))
            {
                older.Kill();
            }
        }
    }

    /// <summary>A failing callback stops its own tween only; the rest of the frame's tweens still run.</summary>
    private static void StepSafely(Tween tween, float deltaTime)
    {
        try
        {
            tween.Step(deltaTime);
        }
        catch (Exception exception)
        {
            tween.Abandon();
            Log.Error($"A tween of {Describe(tween)} failed in a callback and was stopped", exception);
        }
    }

    private static string Describe(Tween tween) =>
        tween.Target is null ? "no target" : $"{tween.Target.GetType().Name} ({tween.Property ?? "no property"})";

    /// <summary>Frame times are never negative or not-a-number; such a step counts as no time.</summary>
    private static float ValidStep(float seconds) => seconds > 0f && float.IsFinite(seconds) ? seconds : 0f;

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.IsActive)
            {
                _running[kept++] = tween;
            }
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private static bool IsOwn(Tween tween) => tween.IsActive && tween.Parent is null;

    private static int CountActive(List<Tween> tweens)
    {
        var count = 0;
        foreach (var tween in tweens)
        {
            if (IsOwn(tween))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Only the tweens present when the call began: callbacks may start new ones for the same target.</summary>
    private static int EndTargetIn(List<Tween> tweens, object target, bool complete)
    {
        var ended = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!IsOwn(tween))
            {
                continue;
            }
            if (ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                ended++;
            }
            else
            {
                ended += tween.EndChildrenOf(target, complete);
            }
        }
        return ended;
    }

    private static void EndAllIn(List<Tween> tweens, bool complete)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (IsOwn(tweens[i]))
            {
                tweens[i].Kill(complete);
            }
        }
    }

    private static void RestartAllIn(List<Tween> tweens)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (IsOwn(tweens[i]))
            {
                tweens[i].Restart();
            }
        }
    }

    private static bool AnyOf(List<Tween> tweens, object target)
    {
        foreach (var tween in tweens)
        {
            if (IsOwn(tween) && (ReferenceEquals(tween.Target, target) || tween.HasChildOf(target)))
            {
                return true;
            }
        }
        return false;
    }
}
