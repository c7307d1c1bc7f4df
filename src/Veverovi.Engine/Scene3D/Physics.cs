using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>Ray casts against the active, enabled colliders of the running host.</summary>
public static class Physics
{
    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(GameHost.Current, ray, out hit, maxDistance);

    public static bool Raycast(GameHost host, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var colliders = ColliderRegistry.Live(host);
        hit = default;
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!IsInPlay(host, colliders[i]))
            {
                continue;
            }
            var limit = found ? hit.distance : maxDistance;
            if (colliders[i].Raycast(ray, out var candidate, limit) && (!found || candidate.distance < hit.distance))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Switched on, on an active object of a loaded scene (not one still loading).</summary>
    private static bool IsInPlay(GameHost host, Collider collider)
    {
        if (!collider.isActiveAndEnabled)
        {
            return false;
        }
        var scene = collider.gameObject.scene;
        return scene == host.Scenes.activeScene || scene == host.Scenes.survivorScene;
    }
}
