using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>Ray casts against the active, enabled colliders of the running host.</summary>
public static class Physics
{
    [ThreadStatic]
    private static List<Collider>? _colliders;

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(GameHost.Current, ray, out hit, maxDistance);

    public static bool Raycast(GameHost host, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var colliders = _colliders ??= new List<Collider>();
        ActiveComponents.Collect(host, colliders);
        hit = default;
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var limit = found ? hit.distance : maxDistance;
            if (colliders[i].Raycast(ray, out var candidate, limit) && (!found || candidate.distance < hit.distance))
            {
                hit = candidate;
                found = true;
            }
        }
        colliders.Clear();
        return found;
    }
}
