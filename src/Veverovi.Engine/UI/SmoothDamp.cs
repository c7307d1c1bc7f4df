/*
 * Moves a value one frame towards its target, with the caller keeping the velocity between calls.
 */
namespace Veverovi.Engine.UI;

/// <summary>A critically damped spring towards a target, stable for any frame length.</summary>
internal static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e to the power -x, staying between 0 and 1 for long frames. From 0 to 10 at
        // rest, with smoothTime 0.1 and deltaTime 0.02, decay is 0.67 and the result about 0.62.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var push = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * push) * decay;
        var result = target + (change + push) * decay;
        if ((target - current > 0f) == (result > target))
        {
            // Never overshoot the target.
            velocity = 0f;
            return target;
        }
        return result;
    }
}
