/*
 * Tests a ray against a ball in world space, reading centre and radius from the transform on every
 * call, so a moved or rescaled object needs no update step.
 */
using System.Numerics;

namespace Veverovi.Engine.Scene3D;

/// <summary>A ball around <see cref="Collider.center"/>; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    public Vector3 worldCenter => transform.TransformPoint(center);

    public float worldRadius
    {
        get
        {
            var scale = Vector3.Abs(transform.lossyScale);
            return radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    protected override bool TryIntersect(Ray ray, out float distance, out Vector3 normal)
    {
        var sphereCenter = worldCenter;
        var sphereRadius = worldRadius;
        var toCenter = sphereCenter - ray.origin;
        var along = Vector3.Dot(toCenter, ray.direction);
        // Squared distance from the centre to the ray's line, by Pythagoras; it holds only for a
        // unit-length direction. With along 5, this 0.09 and radius 0.5, the entry lies at 5 -
        // sqrt(0.25 - 0.09) = 4.6.
        var offAxisSquared = toCenter.LengthSquared() - along * along;
        var radiusSquared = sphereRadius * sphereRadius;
        distance = along - MathF.Sqrt(MathF.Max(0f, radiusSquared - offAxisSquared));
        // A negative entry distance means the ray starts inside the ball or past it, and both
        // count as a miss.
        if (offAxisSquared > radiusSquared || distance < 0f)
        {
            normal = default;
            return false;
        }
        normal = Vector3.Normalize(ray.GetPoint(distance) - sphereCenter);
        return true;
    }
}
