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

    protected override void AddCycle(Sequence cycle)
    {
        for (var turn = 0; turn < QuickTurns; turn++)
        {
            cycle.Append(Step(0f, 1f, 0.5f));
        }
        cycle.Append(Step(0f, 1f, 3f).WithEase(Ease.OutBack));
    }
}
