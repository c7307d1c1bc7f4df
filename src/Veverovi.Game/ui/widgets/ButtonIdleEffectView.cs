using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Game.Presentation.Animation;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// The idle animation of a decorated button: some seconds after it starts, the button plays one cycle of its
/// animation, rests a random 10 to 20 seconds and plays again, for as long as the component lives. Every
/// tween belongs to the component, so destroying it or its object ends the animation. With reduced motion the
/// cycles are left out and the button stands still.
/// </summary>
public abstract class ButtonIdleEffectView : Behaviour
{
    public const float ShortestRest = 10f;
    public const float LongestRest = 20f;

    private readonly AnimationTransition _animation;

    protected ButtonIdleEffectView(AnimationTransition animation) => _animation = animation;

    /// <summary>The cycle playing or resting now; null before the first one.</summary>
    public Sequence? animationSequence { get; private set; }

    /// <summary>Seconds from the first frame to the first cycle.</summary>
    protected abstract float FirstCycleDelay { get; }

    protected override void Start()
    {
        PrepareFirstCycle(_animation);
        TweenExt.DOInvoke(this, FirstCycleDelay, PlayCycle);
    }

    /// <summary>Sets the pose shown until the first cycle.</summary>
    protected virtual void PrepareFirstCycle(AnimationTransition animation)
    {
    }

    /// <summary>Lays out one cycle's steps, made with <see cref="Step"/>.</summary>
    protected abstract void AddCycle(Sequence cycle);

    /// <summary>Runs the animation's progress from one value to another, evenly.</summary>
    protected PropertyTween<float> Step(float from, float to, float duration)
    {
        return Tweens.Value(this, from, to, duration, progress => _animation.Progress = progress).WithEase(Ease.Linear);
    }

    private void PlayCycle()
    {
        var cycle = Tweens.Sequence(this);
        // With reduced motion the button only rests, and looks again after the rest whether it may move.
        if (!MotionSettings.reduced)
        {
            AddCycle(cycle);
        }
        cycle.AppendInterval(RandomRest()).AppendCallback(PlayCycle);
        animationSequence = cycle;
    }

    private static float RandomRest()
    {
        var random = TweenManager.Current?.Random ?? Random.Shared;
        return ShortestRest + random.NextSingle() * (LongestRest - ShortestRest);
    }
}
