/*
 * Scales the direction to unit length on construction, so the distance given to GetPoint is a true
 * length.
 */
using System.Numerics;

namespace Veverovi.Engine.Scene3D;

/// <summary>A half-line from <see cref="origin"/>; the direction is always of unit length.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        // NaN fails the first comparison, so the second catches it, along with lengths whose
        // square overflows.
        if (direction.LengthSquared() < 1e-20f || !float.IsFinite(direction.LengthSquared()))
        {
            throw new ArgumentException($"a ray needs a finite, non-zero direction, not {direction}", nameof(direction));
        }
        this.origin = origin;
        this.direction = Vector3.Normalize(direction);
    }

    public Vector3 origin { get; }
    public Vector3 direction { get; }

    /// <summary>
    /// Not clamped: a negative distance lands behind the origin.
    /// </summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => $"Ray({origin} -> {direction})";
}
