namespace Veverovi.Engine.Tweening;

/// <summary>
/// Maps linear progress (0 to 1) to eased progress. Every ease answers exactly 0 at the start and
/// exactly 1 at the end, so a finished tween lands precisely on its end value; the back eases leave
/// the 0..1 range in between.
/// </summary>
public static class Easing
{
    /// <summary>How far the back eases swing past their ends (about 10 %).</summary>
    private const float BackOvershoot = 1.70158f;

    /// <summary>The in-out back ease swings as far in each half as the one-sided eases do overall.</summary>
    private const float HalfBackOvershoot = BackOvershoot * 1.525f;

    public static float Evaluate(Ease ease, float progress)
    {
        if (progress <= 0f)
        {
            return 0f;
        }
        if (progress >= 1f)
        {
            return 1f;
        }
        return ease switch
        {
            Ease.Linear => progress,
            Ease.InQuad => progress * progress,
            Ease.OutQuad => 1f - Square(1f - progress),
            Ease.InOutQuad => progress < 0.5f ? 2f * progress * progress : 1f - Square(2f - 2f * progress) / 2f,
            Ease.OutQuint => 1f - MathF.Pow(1f - progress, 5f),
            Ease.InExpo => MathF.Pow(2f, 10f * progress - 10f),
            Ease.InBack => InBack(progress, BackOvershoot),
            Ease.OutBack => 1f - InBack(1f - progress, BackOvershoot),
            Ease.InOutBack => progress < 0.5f
                ? InBack(2f * progress, HalfBackOvershoot) / 2f
                : 1f - InBack(2f - 2f * progress, HalfBackOvershoot) / 2f,
            Ease.OutBounce => OutBounce(progress),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease"),
        };
    }

    private static float Square(float value) => value * value;

    /// <summary>A cubic that dips below zero before rising: pulls back, then goes.</summary>
    private static float InBack(float progress, float overshoot) =>
        progress * progress * ((overshoot + 1f) * progress - overshoot);

    /// <summary>Falls to 1 and bounces three times with shrinking height, like a dropped ball.</summary>
    private static float OutBounce(float progress)
    {
        const float gravity = 7.5625f;
        const float span = 2.75f;
        if (progress < 1f / span)
        {
            return gravity * progress * progress;
        }
        if (progress < 2f / span)
        {
            return Bounce(progress - 1.5f / span, 0.75f);
        }
        if (progress < 2.5f / span)
        {
            return Bounce(progress - 2.25f / span, 0.9375f);
        }
        return Bounce(progress - 2.625f / span, 0.984375f);

        static float Bounce(float offset, float floor) => gravity * offset * offset + floor;
    }
}
