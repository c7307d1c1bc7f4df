/*
 * Blends floats as a weighted sum: from 10 to 20 at 0.25 gives 7.5 + 5 = 12.5.
 */
namespace Veverovi.Engine.Tweening;

internal sealed class FloatMath : ValueMath<float>
{
    public static readonly FloatMath Instance = new();

    public override float Blend(float from, float to, float t) => from * (1f - t) + to * t;

    public override float Add(float value, float offset) => value + offset;
}
