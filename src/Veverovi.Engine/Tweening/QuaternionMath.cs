using System.Numerics;

namespace Veverovi.Engine.Tweening;

/// <summary>Rotations blend along the shortest arc; a relative rotation is applied after the start.</summary>
internal sealed class QuaternionMath : ValueMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();

    public override Quaternion Blend(Quaternion from, Quaternion to, float t) =>
        t >= 1f ? to : Quaternion.Slerp(from, to, t);

    public override Quaternion Add(Quaternion value, Quaternion offset) => Quaternion.Concatenate(value, offset);
}
