/*
 * Checks Easing.Evaluate against values worked out from the curves, and the two ends of every
 * ease.
 */
using Veverovi.Engine.Tweening;

namespace Veverovi.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// OutQuint at 0.5 is 1 - 0.5^5 = 0.96875. The four OutBounce rows each fall into a different
    /// arc of the bounce.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.85f, 0.9451563f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.9845313f)]
    public void Eases_pass_through_their_checkpoints(Ease ease, float progress, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, progress), 5);
    }

    /// <summary>
    /// Taken from the enum, so a new ease is tested without an entry here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_zero_and_ends_at_exactly_one(Ease ease)
    {
        // Exact on purpose: the plain InExpo formula gives 2^-10 at zero, not 0.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }
}
