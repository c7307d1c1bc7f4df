using System.Numerics;

namespace Veverovi.Engine.Scene3D;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.One;

    protected override bool TryIntersect(Ray ray, out float distance, out Vector3 normal)
    {
        // In the box's own space the box is axis-aligned. Mapping the ray there without normalising keeps
        // the parameter along it equal to the world distance.
        var toLocal = transform.worldToLocalMatrix;
        var origin = Vector3.Transform(ray.origin, toLocal);
        var direction = Vector3.TransformNormal(ray.direction, toLocal);
        var min = center - size / 2f;
        var max = center + size / 2f;
        var entry = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var entryAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            if (!ClipSlab(origin[axis], direction[axis], min[axis], max[axis], ref entry, ref exit, out var entered))
            {
                distance = 0f;
                normal = default;
                return false;
            }
            if (entered)
            {
                entryAxis = axis;
            }
        }
        distance = entry;
        if (entryAxis < 0 || entry < 0f)
        {
            normal = default;
            return false;
        }
        var localNormal = Vector3.Zero;
        localNormal[entryAxis] = direction[entryAxis] > 0f ? -1f : 1f;
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return true;
    }

    /// <summary>Narrows [entry, exit] to where the ray is between two parallel faces; false when it never is.</summary>
    private static bool ClipSlab(float origin, float direction, float min, float max, ref float entry, ref float exit, out bool entered)
    {
        entered = false;
        if (MathF.Abs(direction) < 1e-12f)
        {
            return origin >= min && origin <= max;
        }
        var near = (min - origin) / direction;
        var far = (max - origin) / direction;
        if (near > far)
        {
            (near, far) = (far, near);
        }
        if (near > entry)
        {
            entry = near;
            entered = true;
        }
        exit = MathF.Min(exit, far);
        return entry <= exit;
    }
}
