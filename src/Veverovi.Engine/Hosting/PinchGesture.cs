using System.Numerics;

namespace Veverovi.Engine.Hosting;

/// <summary>Two fingers this frame and where they were the frame before; <see cref="active"/> is false without a pinch.</summary>
public readonly record struct PinchGesture(
    bool active,
    Vector2 first,
    Vector2 second,
    Vector2 previousFirst,
    Vector2 previousSecond)
{
    public Vector2 centre => (first + second) / 2f;

    public float distance => Vector2.Distance(first, second);

    public float previousDistance => Vector2.Distance(previousFirst, previousSecond);

    /// <summary>How much the fingers spread since the last frame: above 1 apart, below 1 together.</summary>
    public float scaleDelta => active && previousDistance > 0f ? distance / previousDistance : 1f;
}
