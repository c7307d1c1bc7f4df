/*
 * Gives property tweens componentwise Vector2 arithmetic through one shared, stateless instance;
 * blending 2 to 6 at 0.25 gives 3.
 */
using System.Numerics;

namespace Veverovi.Engine.Tweening;

internal sealed class Vector2Math : ValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public override Vector2 Blend(Vector2 from, Vector2 to, float t) => from * (1f - t) + to * t;

    public override Vector2 Add(Vector2 value, Vector2 offset) => value + offset;
}
