using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Game.Presentation.Animation;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// The idle animation of a decorated button: some seconds after it starts, the button plays one cycle of its
/// animation, rests a random 10 to 20 seconds and plays again, for as long as the component lives. The cycle is
/// stepped in Update from its fixed steps rather than built as a tween sequence each time: the buttons play all
/// game long. With reduced motion the cycles are left out and the button stands still.
/// </summary>
public abstract class ButtonIdleEffectView : Behaviour
{
    public const float ShortestRest = 10f;
    public const float LongestRest = 20f;

    /// <summary>A rest that ends this close to a frame counts as ended on it, as sums of frame times fall short.</summary>
    private const float RestTolerance = 1e-4f;

    private readonly AnimationTransition _animation;
    private float _restLeft;
    private bool _playing;
    private float _cycleTime;
    private float _cycleLength;

    protected ButtonIdleEffectView(AnimationTransition animation) => _animation = animation;

    /// <summary>How many cycles have begun, rests included; 0 before the first one.</summary>
    public int cyclesStarted { get; private set; }

    /// <summary>Seconds from the first frame to the first cycle.</summary>
    protected abstract float FirstCycleDelay { get; }

    /// <summary>One cycle's steps, played one after another.</summary>
    protected abstract IReadOnlyList<CycleStep> Cycle { get; }

    protected override void Start()
    {
        PrepareFirstCycle(_animation);
        _restLeft = FirstCycleDelay;
    }

    protected override void Update()
    {
        if (!_playing)
        {
            _restLeft -= Time.deltaTime;
            if (_restLeft <= RestTolerance)
            {
                BeginCycle();
            }
            return;
        }
        _cycleTime += Time.deltaTime;
        _playing = _cycleTime < _cycleLength;
        ShowCycleAt(MathF.Min(_cycleTime, _cycleLength));
        if (!_playing)
        {
            _restLeft = RandomRest();
        }
    }

    /// <summary>Sets the pose shown until the first cycle.</summary>
    protected virtual void PrepareFirstCycle(AnimationTransition animation)
    {
    }

    private void BeginCycle()
    {
        cyclesStarted++;
        _cycleTime = 0f;
        // With reduced motion the button only rests, and looks again after the rest whether it may move.
        _cycleLength = MotionSettings.reduced ? 0f : Length(Cycle);
        _playing = _cycleLength > 0f;
        if (!_playing)
        {
            _restLeft = RandomRest();
        }
    }

    private void ShowCycleAt(float time)
    {
        var steps = Cycle;
        var start = 0f;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (time <= start + step.Duration || i == steps.Count - 1)
            {
                var progress = step.Duration > 0f ? MathF.Min((time - start) / step.Duration, 1f) : 1f;
                _animation.Progress = step.From + (step.To - step.From) * Easing.Evaluate(step.Ease, progress);
                return;
            }
            start += step.Duration;
        }
    }

    private static float Length(IReadOnlyList<CycleStep> steps)
    {
        var length = 0f;
        for (var i = 0; i < steps.Count; i++)
        {
            length += steps[i].Duration;
        }
        return length;
    }

    private static float RandomRest()
    {
        var random = TweenManager.Current?.Random ?? Random.Shared;
        return ShortestRest + random.NextSingle() * (LongestRest - ShortestRest);
    }
}
