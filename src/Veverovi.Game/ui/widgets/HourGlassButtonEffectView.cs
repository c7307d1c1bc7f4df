using Veverovi.Engine.Tweening;
using Veverovi.Game.Presentation.Animation;

namespace Veverovi.Game.UI.Widgets;

/// <summary>The speed-boost button's hourglass: it rests two thirds through its turn, then now and again flips twice.</summary>
public sealed class HourGlassButtonEffectView : ButtonIdleEffectView
{
    private const float RestingProgress = 2f / 3f;

    public HourGlassButtonEffectView(AnimationTransition animation)
        : base(animation)
    {
    }

    protected override float FirstCycleDelay => 5f;

    protected override void PrepareFirstCycle(AnimationTransition animation) => animation.Progress = RestingProgress;

    private static readonly CycleStep[] Flips =
    [
        new(RestingProgress, 1f, 1f / 6f),
        new(0f, 1f, 0.5f),
        new(0f, 1f, 0.5f),
        new(0f, RestingProgress, RestingProgress),
    ];

    protected override IReadOnlyList<CycleStep> Cycle => Flips;
}
