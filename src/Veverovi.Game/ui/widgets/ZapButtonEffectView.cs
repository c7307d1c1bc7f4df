/*
 * Supplies ButtonIdleEffectView with the bolt's own settings: the wait before the first cycle, a
 * reset to full scale ahead of it, and a one-step cycle kept in a static array that instances
 * share.
 */
using System.Numerics;
using Veverovi.Engine.Tweening;
using Veverovi.Game.Presentation.Animation;

namespace Veverovi.Game.UI.Widgets;

/// <summary>The zap button's bolt: now and again one half-second flash.</summary>
public sealed class ZapButtonEffectView : ButtonIdleEffectView
{
    public ZapButtonEffectView(AnimationTransition animation)
        : base(animation)
    {
    }

    protected override float FirstCycleDelay => 7.5f;

    protected override void PrepareFirstCycle(AnimationTransition animation) => transform.localScale = Vector3.One;

    private static readonly CycleStep[] Flash = [new(0f, 1f, 0.5f)];

    protected override IReadOnlyList<CycleStep> Cycle => Flash;
}
