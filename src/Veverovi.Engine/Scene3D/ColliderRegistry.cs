using System.Runtime.CompilerServices;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// The colliders of a host in the order they were made, so a ray cast looks at them alone instead of walking
/// every object of the scene tree (the pointer's ray is cast every frame). Destroyed ones leave at the next cast.
/// </summary>
internal static class ColliderRegistry
{
    private static readonly ConditionalWeakTable<GameHost, List<Collider>> ByHost = new();

    public static List<Collider> Of(GameHost host) => ByHost.GetValue(host, static _ => new List<Collider>());

    public static void Add(Collider collider) => Of(collider.host).Add(collider);

    /// <summary>The host's colliders, the destroyed ones taken out first.</summary>
    public static List<Collider> Live(GameHost host)
    {
        var colliders = Of(host);
        colliders.RemoveAll(static collider => collider.isDestroyed);
        return colliders;
    }
}
