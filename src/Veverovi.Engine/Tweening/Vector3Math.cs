/*
 * Supplies Vector3 arithmetic to property tweens; t is not clamped, so 0 to 10 at 1.2 gives 12.
 */
using System.Numerics;

namespace Veverovi.Engine.Tweening;

internal sealed class Vector3Math : ValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Blend(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;

    public override Vector3 Add(Vector3 value, Vector3 offset) => value + offset;
}
