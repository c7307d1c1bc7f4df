namespace Veverovi.Engine.Tweening;

/// <summary>
/// One animation on the tween clock: an optional delay, then one or more cycles of equal length.
/// The timeline is a position in seconds, so a step that runs past the end of a cycle carries its
/// overshoot into the next one, and any position can be shown again (rewinds, yoyo, sequences).
/// Tweens are made through <see cref="Tweens"/> and configured with the methods of
/// <see cref="TweenSettings"/> before they first play.
/// </summary>
public abstract class Tween
{
    /// <summary>
    /// Steps that land this close to an edge count as reaching it, so sums of float frame times
    /// (three steps of 0.1 s against 0.3 s) finish on the frame a player expects.
    /// </summary>
    internal const double TimeEpsilon = 1e-5;

    /// <summary>Timeline position of a tween that has not been entered since it was made or rewound.</summary>
    internal const double BeforeStart = -1d;

    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onKill;
    private double _delay;
    private float _timeScale = 1f;
    private bool _begun;
    private bool _moving;
    private DeferredRequest _deferred;
    private TweenState _state;

    private protected Tween(object? target, string? property, float duration, Ease ease)
    {
        CycleLength = RequireNonNegative(duration, nameof(duration));
        Target = target;
        Property = property;
        Ease = ease;
    }

    /// <summary>The object this tween belongs to; killing or destroying the object ends it.</summary>
    public object? Target { get; }

    /// <summary>Which property of the target it drives; a newer tween with the same target and property replaces it.</summary>
    public string? Property { get; }

    /// <summary>Seconds of one cycle, without the delay.</summary>
    public float Duration => (float)CycleLength;

    public float Delay => (float)_delay;

    /// <summary>Number of cycles; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopMode LoopMode { get; private set; }

    public Ease Ease { get; internal set; }

    /// <summary>Speed of this tween's clock; may be changed while it plays (2 plays twice as fast).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = RequireNonNegative(value, nameof(TimeScale));
    }

    /// <summary>True when the tween runs on unscaled frame time, so a game time scale of 0 does not stop it.</summary>
    public bool IgnoresTimeScale { get; internal set; }

    public bool IsActive => _state == TweenState.Active;

    public bool IsComplete => _state == TweenState.Completed;

    internal Sequence? Parent { get; set; }

    /// <summary>Where this tween starts on its sequence's timeline.</summary>
    internal double StartInParent { get; set; }

    internal double Elapsed { get; private set; } = BeforeStart;

    internal bool IsEndless => Loops < 0 && CycleLength > 0;

    internal double TotalLength => IsEndless ? double.PositiveInfinity : _delay + CycleLength * Math.Max(Loops, 1);

    private protected double CycleLength { get; set; }

    /// <summary>Sequences must visit every cycle a step crosses so that their callbacks fire; plain tweens only show the last.</summary>
    private protected virtual bool RendersEveryCycle => false;

    /// <summary>Jumps to the end (of the current cycle when it loops for ever), runs OnComplete and ends the tween.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }
        if (_moving)
        {
            _deferred = DeferredRequest.Complete;
            return;
        }
        var end = IsEndless ? EndOfCurrentCycle() : TotalLength;
        MoveTo(end, silent: false);
        if (IsActive && IsEndless)
        {
            _onComplete?.Invoke();
        }
        if (IsActive)
        {
            End(TweenState.Completed);
        }
    }

    /// <summary>Stops the tween where it is (or completes it first) and runs OnKill.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }
        else if (IsActive)
        {
            End(TweenState.Killed);
        }
    }

    /// <summary>Rewinds to the very beginning, delay included, showing the start values again.</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            return;
        }
        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence restarts with its sequence.");
        }
        if (_moving)
        {
            _deferred = DeferredRequest.Restart;
            return;
        }
        MoveTo(BeforeStart, silent: true);
    }

    /// <summary>
    /// Plays a tween that has ended again from its very beginning, as it was built, taking its start values anew:
    /// a gesture repeated all game long can reuse one tween instead of leaving a new one behind each time. A tween
    /// that still plays is left as it is. Sequences, whose children played their own part, are built anew instead.
    /// </summary>
    public void Replay()
    {
        if (Parent is not null || this is Sequence)
        {
            throw new InvalidOperationException("Only a tween of its own replays; a sequence and its children are built anew.");
        }
        if (IsActive)
        {
            return;
        }
        _state = TweenState.Active;
        _begun = false;
        _deferred = DeferredRequest.None;
        Elapsed = BeforeStart;
        Tweens.Play(this);
    }

    internal void SetDelay(float seconds)
    {
        EnsureNotStarted();
        _delay = RequireNonNegative(seconds, nameof(seconds));
    }

    internal void SetLoops(int loops, LoopMode mode)
    {
        EnsureNotStarted();
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are a positive count, or -1 for ever.");
        }
        Loops = loops;
        LoopMode = mode;
    }

    internal void AddOnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onComplete += callback;
    }

    internal void AddOnUpdate(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onUpdate += callback;
    }

    internal void AddOnKill(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onKill += callback;
    }

    /// <summary>Advances a top-level tween by one frame of its clock and ends it when it reaches its end.</summary>
    internal void Step(float deltaTime)
    {
        var total = TotalLength;
        var target = Math.Max(Elapsed, 0d) + (double)deltaTime * _timeScale;
        if (target >= total - TimeEpsilon)
        {
            target = total;
        }
        MoveTo(target, silent: false);
        if (IsActive && Elapsed >= total)
        {
            End(TweenState.Completed);
        }
    }

    /// <summary>Ends the tween without running any of its callbacks (after one of them failed).</summary>
    internal void Abandon() => _state = TweenState.Killed;

    internal void End(TweenState state)
    {
        _state = state;
        OnEnded(state);
        _onKill?.Invoke();
    }

    /// <summary>
    /// Shows the timeline at a position, forwards or backwards. A silent move shows values but runs
    /// no callbacks; sequences use it to rewind and fast-forward between loop cycles.
    /// </summary>
    internal void MoveTo(double target, bool silent)
    {
        if (target == Elapsed)
        {
            return;
        }
        var forward = target > Elapsed;
        bool shown;
        _moving = true;
        try
        {
            shown = forward ? ShowForward(target, silent) : ShowBackward(target, silent);
            Elapsed = target;
            if (shown && !silent && IsActive)
            {
                _onUpdate?.Invoke();
            }
            if (shown && !silent && IsActive && forward && target >= TotalLength)
            {
                _onComplete?.Invoke();
            }
        }
        finally
        {
            _moving = false;
        }
        RunDeferred();
    }

    /// <summary>Ends the tweens of a sequence that belong to the target; plain tweens have none.</summary>
    internal virtual int EndChildrenOf(object target, bool complete) => 0;

    internal virtual bool HasChildOf(object target) => false;

    /// <summary>Takes the start values once the delay has passed.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at a time within one cycle.</summary>
    private protected abstract void RenderAt(long cycle, double cycleTime, bool silent);

    /// <summary>Called when a move crosses from one cycle into the next (forward) or the previous (backward).</summary>
    private protected virtual void WrapCycle(bool forward, bool silent)
    {
    }

    private protected virtual void OnEnded(TweenState state)
    {
    }

    /// <summary>Linear progress through a cycle, reversed on the backward cycles of a yoyo.</summary>
    private protected float Progress(long cycle, double cycleTime)
    {
        var progress = CycleLength > 0 ? (float)Math.Clamp(cycleTime / CycleLength, 0d, 1d) : 1f;
        return LoopMode == LoopMode.Yoyo && cycle % 2 == 1 ? 1f - progress : progress;
    }

    private protected void EnsureNotStarted()
    {
        if (Elapsed >= 0 || _begun || Parent is not null)
        {
            throw new InvalidOperationException("A tween's settings are fixed once it plays or joins a sequence.");
        }
    }

    private protected static float RequireNonNegative(float value, string name)
    {
        if (!(value >= 0f) || float.IsInfinity(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Must be a finite number of zero or more.");
        }
        return value;
    }

    private bool ShowForward(double target, bool silent)
    {
        var entry = Elapsed - _delay;
        var position = target - _delay;
        if (position < 0)
        {
            return false;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        var lastCycle = Locate(position, out var lastTime);
        var firstCycle = !RendersEveryCycle ? lastCycle : entry < 0 ? 0 : Locate(entry, out _);
        for (var cycle = firstCycle; cycle <= lastCycle && IsActive; cycle++)
        {
            if (cycle > firstCycle)
            {
                WrapCycle(forward: true, silent);
            }
            RenderAt(cycle, cycle == lastCycle ? lastTime : CycleLength, silent);
        }
        return true;
    }

    private bool ShowBackward(double target, bool silent)
    {
        var entry = Elapsed - _delay;
        if (entry < 0)
        {
            return false;
        }
        var position = target - _delay;
        var lastTime = 0d;
        var lastCycle = position < 0 ? 0 : Locate(position, out lastTime);
        var firstCycle = RendersEveryCycle ? Locate(entry, out _) : lastCycle;
        for (var cycle = firstCycle; cycle >= lastCycle && IsActive; cycle--)
        {
            if (cycle < firstCycle)
            {
                WrapCycle(forward: false, silent);
            }
            RenderAt(cycle, cycle == lastCycle ? lastTime : 0d, silent);
        }
        return true;
    }

    /// <summary>Which cycle a position after the delay falls in, and how far into it.</summary>
    private long Locate(double position, out double cycleTime)
    {
        if (CycleLength <= 0)
        {
            cycleTime = 0;
            return 0;
        }
        var cycle = (long)Math.Floor(position / CycleLength);
        if (!IsEndless && cycle >= Math.Max(Loops, 1))
        {
            cycleTime = CycleLength;
            return Math.Max(Loops, 1) - 1;
        }
        cycleTime = Math.Max(position - cycle * CycleLength, 0d);
        return cycle;
    }

    private double EndOfCurrentCycle()
    {
        var position = Elapsed - _delay;
        var cycle = position < 0 ? 0 : Locate(position, out _);
        return _delay + (cycle + 1) * CycleLength;
    }

    private void RunDeferred()
    {
        var request = _deferred;
        _deferred = DeferredRequest.None;
        if (request == DeferredRequest.Complete)
        {
            Complete();
        }
        else if (request == DeferredRequest.Restart)
        {
            Restart();
        }
    }
}
