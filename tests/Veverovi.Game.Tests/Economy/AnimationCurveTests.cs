using Veverovi.Game.Economy;

namespace Veverovi.Game.Tests.Economy;

public class AnimationCurveTests
{
    private static readonly AnimationCurve Flat = new([new Keyframe(0.2f, 1f, 0f, 0f), new Keyframe(0.8f, 3f, 0f, 0f)]);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.37f, 0.37f)]
    [InlineData(1f, 1f)]
    public void WithoutKeysItIsTheStraightLineThroughZeroAndOne(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear.Evaluate(time), 6);

    [Theory]
    [InlineData(0f, 1f)] // before the first key: its value
    [InlineData(0.2f, 1f)]
    [InlineData(0.5f, 2f)] // flat tangents: the midpoint is the average
    [InlineData(0.35f, 1.3125f)] // s = 0.25: 3s² − 2s³ of the way
    [InlineData(0.8f, 3f)]
    [InlineData(1f, 3f)] // after the last key: its value
    public void BetweenKeysItIsACubicHermite(float time, float expected) =>
        Assert.Equal(expected, Flat.Evaluate(time), 5);

    [Fact]
    public void TangentsShapeTheSegment()
    {
        // Matching tangents of slope 1 on a rise of 1 over 1 give the straight line itself.
        var line = new AnimationCurve([new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f)]);
        var steepStart = new AnimationCurve([new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 0f, 0f)]);

        Assert.Equal(0.25f, line.Evaluate(0.25f), 6);
        Assert.True(steepStart.Evaluate(0.25f) > 0.5f);
    }
}
