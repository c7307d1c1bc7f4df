using Veverovi.Engine.Tweening;

namespace Veverovi.Game.Presentation.Motion;

/// <summary>
/// One idle gesture that goes out, holds and comes back, stepped by its owner's Update rather than played as a
/// tween sequence: the characters glance and blink all game long, and a new sequence for each gesture would
/// leave garbage behind every few seconds. It moves as the sequence did: eased out, then eased back.
/// </summary>
internal struct OutAndBack
{
    private float _outSeconds;
    private float _holdSeconds;
    private float _backSeconds;
    private Ease _ease;
    private float _elapsed;

    /// <summary>True from <see cref="Play"/> until the frame that brings it back home.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How far through its hold it is: 0 until the hold begins, 1 once it is over.</summary>
    public float HoldProgress => Progress(MathF.Max(_elapsed - _outSeconds, 0f), _holdSeconds);

    public void Play(float outSeconds, float holdSeconds, float backSeconds, Ease ease)
    {
        (_outSeconds, _holdSeconds, _backSeconds, _ease) = (outSeconds, holdSeconds, backSeconds, ease);
        _elapsed = 0f;
        IsPlaying = true;
    }

    /// <summary>
    /// Advances the gesture; answers true on the frames it moves (out or back, the frame it lands included),
    /// with how far out it is: 0 at home, 1 all the way out.
    /// </summary>
    public bool Step(float deltaTime, out float reach)
    {
        reach = 0f;
        if (!IsPlaying)
        {
            return false;
        }
        var before = _elapsed;
        _elapsed += deltaTime;
        var backStart = _outSeconds + _holdSeconds;
        if (_elapsed >= backStart)
        {
            IsPlaying = _elapsed < backStart + _backSeconds;
            reach = 1f - Easing.Evaluate(_ease, Progress(_elapsed - backStart, _backSeconds));
            return true;
        }
        if (before < _outSeconds)
        {
            reach = Easing.Evaluate(_ease, Progress(_elapsed, _outSeconds));
            return true;
        }
        return false;
    }

    private static float Progress(float time, float length) => length <= 0f ? 1f : MathF.Min(time / length, 1f);
}
