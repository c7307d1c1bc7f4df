using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// A shape that ray casts can hit. Switching it off (<see cref="Behaviour.enabled"/>) or hiding its object
/// takes it out of every ray cast at once. A ray that starts inside the shape does not hit it.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>The shape's middle in the object's local space.</summary>
    public Vector3 center { get; set; }

    private protected override void OnAttached() => ColliderRegistry.Add(this);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        if (TryIntersect(ray, out var distance, out var normal) && distance <= maxDistance)
        {
            hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>The distance along the ray to where it enters the shape, and the outward normal there.</summary>
    protected abstract bool TryIntersect(Ray ray, out float distance, out Vector3 normal);
}
