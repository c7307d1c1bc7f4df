namespace Veverovi.Engine.Tweening;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline that plays, loops and is killed as one.
/// Children begin when the sequence reaches them, taking their start values then. A sequence can
/// only be built before it first plays.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>Children ordered by start time; children starting together keep the order they were added in.</summary>
    private readonly List<Tween> _children = new();

    private double _lastChildStart;

    /// <summary>Where the sequence last showed its children, on its own timeline.</summary>
    private double _shown;

    internal Sequence(object? target)
        : base(target, property: null, duration: 0f, Ease.Linear)
    {
    }

    private protected override bool RendersEveryCycle => true;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => InsertAt(CycleLength, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Join(Tween tween) => InsertAt(_lastChildStart, tween);

    /// <summary>Adds a tween at a time on the sequence's timeline, in parallel with whatever plays then.</summary>
    public Sequence Insert(float time, Tween tween) => InsertAt(RequireNonNegative(time, nameof(time)), tween);

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureNotStarted();
        CycleLength += RequireNonNegative(seconds, nameof(seconds));
        return this;
    }

    /// <summary>Adds a callback after everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertAt(CycleLength, new CallbackTween(Target, 0f, callback));

    /// <summary>Adds a callback that runs when the sequence passes the given time.</summary>
    public Sequence InsertCallback(float time, Action callback) => Insert(time, new CallbackTween(Target, 0f, callback));

    private Sequence InsertAt(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureNotStarted();
        EnsureCanAdopt(tween);
        tween.Parent = this;
        tween.StartInParent = start;
        _children.Insert(IndexAfterStartsUpTo(start), tween);
        _lastChildStart = start;
        CycleLength = Math.Max(CycleLength, start + tween.TotalLength);
        return this;
    }

    internal override int EndChildrenOf(object target, bool complete)
    {
        var ended = 0;
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (!child.IsActive)
            {
                continue;
            }
            if (ReferenceEquals(child.Target, target))
            {
                child.Kill(complete);
                ended++;
            }
            else
            {
                ended += child.EndChildrenOf(target, complete);
            }
        }
        return ended;
    }

    internal override bool HasChildOf(object target)
    {
        foreach (var child in _children)
        {
            if (child.IsActive && (ReferenceEquals(child.Target, target) || child.HasChildOf(target)))
            {
                return true;
            }
        }
        return false;
    }

    private protected override void Begin()
    {
    }

    private protected override void RenderAt(long cycle, double cycleTime, bool silent)
    {
        var backwards = LoopMode == LoopMode.Yoyo && cycle % 2 == 1;
        var time = backwards ? CycleLength - cycleTime : cycleTime;
        if (Ease != Ease.Linear && CycleLength > 0)
        {
            time = Easing.Evaluate(Ease, Progress(cycle, cycleTime)) * CycleLength;
        }
        ShowChildrenAt(time, silent);
    }

    /// <summary>A restart loop jumps from the end back to the start (or, moving backwards, the other way).</summary>
    private protected override void WrapCycle(bool forward, bool silent)
    {
        if (LoopMode == LoopMode.Restart)
        {
            ShowChildrenAt(forward ? 0d : CycleLength, silent: true);
        }
    }

    private protected override void OnEnded(TweenState state)
    {
        var count = _children.Count;
        for (var i = 0; i < count; i++)
        {
            var child = _children[i];
            if (child.IsActive)
            {
                child.End(state);
            }
        }
    }

    private void ShowChildrenAt(double time, bool silent)
    {
        if (time >= _shown)
        {
            ShowForwardTo(time, silent);
        }
        else
        {
            ShowBackwardTo(time, silent);
        }
        _shown = time;
    }

    /// <summary>Earlier children first, so a later child on the same property has the last word.</summary>
    private void ShowForwardTo(double time, bool silent)
    {
        for (var i = 0; i < _children.Count && IsActive; i++)
        {
            var child = _children[i];
            if (child.StartInParent > time + TimeEpsilon)
            {
                break;
            }
            var position = Math.Max(time - child.StartInParent, 0d);
            if (child.TotalLength - position <= TimeEpsilon)
            {
                position = child.TotalLength;
            }
            if (child.IsActive && child.Elapsed < position)
            {
                child.MoveTo(position, silent);
            }
        }
    }

    /// <summary>
    /// Later children first, so the earliest child on a property leaves its start value showing.
    /// A child the playhead moves back to or before its start returns to "not yet reached", so its
    /// callbacks run again when the playhead next passes forwards.
    /// </summary>
    private void ShowBackwardTo(double time, bool silent)
    {
        for (var i = _children.Count - 1; i >= 0 && IsActive; i--)
        {
            var child = _children[i];
            var position = time - child.StartInParent;
            var target = position <= TimeEpsilon ? BeforeStart : Math.Min(position, child.TotalLength);
            if (child.IsActive && child.Elapsed > target)
            {
                child.MoveTo(target, silent);
            }
        }
    }

    private int IndexAfterStartsUpTo(double start)
    {
        var index = _children.Count;
        while (index > 0 && _children[index - 1].StartInParent > start)
        {
            index--;
        }
        return index;
    }

    private void EnsureCanAdopt(Tween tween)
    {
        if (!tween.IsActive || tween.Parent is not null || tween.Elapsed >= 0)
        {
            throw new InvalidOperationException("Only a fresh tween that is not in another sequence can join a sequence.");
        }
        if (tween.IsEndless)
        {
            throw new ArgumentException("A tween that loops for ever cannot sit inside a sequence.", nameof(tween));
        }
        for (Tween? owner = this; owner is not null; owner = owner.Parent)
        {
            if (ReferenceEquals(owner, tween))
            {
                throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
            }
        }
    }
}
