using Veverovi.Engine.Tweening;
using Veverovi.Game.Presentation.Animation;

namespace Veverovi.Game.UI.Widgets;

/// <summary>The spin-wheel button's wheel: now and again four quick turns and one slow turn that overshoots and settles.</summary>
public sealed class SpinwheelButtonEffectView : ButtonIdleEffectView
{
    private const int QuickTurns = 4;

    public SpinwheelButtonEffectView(AnimationTransition animation)
        : base(animation)
    {
    }

    protected override float FirstCycleDelay => 10f;

    // Four quick turns, then the slow one.
    private static readonly CycleStep[] Turns =
    [
        .. Enumerable.Repeat(new CycleStep(0f, 1f, 0.5f), QuickTurns),
        new(0f, 1f, 3f, Ease.OutBack),
    ];

    protected override IReadOnlyList<CycleStep> Cycle => Turns;
}
