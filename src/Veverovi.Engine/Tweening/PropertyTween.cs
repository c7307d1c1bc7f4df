namespace Veverovi.Engine.Tweening;

/// <summary>
/// Drives one value from a start to an end: a property reached through a getter and a setter, or a
/// free value reported to a callback. Without further settings the start is the property's value
/// when the delay has passed; <see cref="Relative"/> and <see cref="From"/> change that.
/// </summary>
public sealed class PropertyTween<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly ValueMath<T> _math;
    private readonly T? _givenStart;
    private readonly T _endSetting;
    private bool _relative;
    private bool _playsFrom;
    private T _fromSetting;
    private T _fromBase;
    private T _start;
    private T _end;

    internal PropertyTween(
        object? target, string? property, Func<T>? getter, Action<T> setter, T? givenStart, T end, float duration,
        ValueMath<T> math)
        : base(target, property, duration, Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(setter);
        if (getter is null && givenStart is null)
        {
            throw new ArgumentNullException(nameof(getter), "A tween needs a getter or a start value.");
        }
        _getter = getter;
        _setter = setter;
        _givenStart = givenStart;
        _endSetting = end;
        _math = math;
    }

    /// <summary>Reads the end value (or the start given to <see cref="From"/>) as an offset from the current value.</summary>
    public PropertyTween<T> Relative()
    {
        EnsureNotStarted();
        _relative = true;
        if (_playsFrom)
        {
            _setter(FromValue());
        }
        return this;
    }

    /// <summary>
    /// Plays from the given value to the property's current value instead. The property shows the
    /// start at once, so nothing flashes at the old value during a delay.
    /// </summary>
    public PropertyTween<T> From(T start)
    {
        EnsureNotStarted();
        if (_getter is null)
        {
            throw new InvalidOperationException("A value tween already starts where it was told to.");
        }
        _playsFrom = true;
        _fromSetting = start;
        _fromBase = _getter();
        _setter(FromValue());
        return this;
    }

    private protected override void Begin()
    {
        if (_playsFrom)
        {
            _start = FromValue();
            _end = _fromBase;
            return;
        }
        _start = _givenStart ?? _getter!();
        _end = _relative ? _math.Add(_start, _endSetting) : _endSetting;
    }

    private protected override void RenderAt(long cycle, double cycleTime, bool silent) =>
        _setter(_math.Blend(_start, _end, Easing.Evaluate(Ease, Progress(cycle, cycleTime))));

    private T FromValue() => _relative ? _math.Add(_fromBase, _fromSetting) : _fromSetting;
}
