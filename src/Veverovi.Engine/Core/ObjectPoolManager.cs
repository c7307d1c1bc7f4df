using System.Runtime.CompilerServices;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.Core;

/// <summary>
/// Reuses copies of templates for short-lived effects (floating texts, press images). A pool lives as long as
/// its template; copies destroyed with their scene are skipped, so a scene reload needs no clean-up.
/// </summary>
public static class ObjectPoolManager
{
    private static readonly ConditionalWeakTable<GameObject, ObjectPool> PoolsByTemplate = new();
    private static readonly ConditionalWeakTable<GameObject, ObjectPool> PoolsByCopy = new();

    /// <summary>
    /// An idle copy of the template, or a new one when none is idle, active and under <paramref name="parent"/>
    /// when one is given (keeping its local placement).
    /// </summary>
    public static GameObject Spawn(GameObject template, Transform? parent = null)
    {
        if (template.isDestroyed)
        {
            throw new ArgumentException($"cannot spawn from '{template.name}': the template was destroyed", nameof(template));
        }
        var pool = PoolsByTemplate.GetValue(template, static _ => new ObjectPool());
        var copy = pool.TakeIdle();
        if (copy is null)
        {
            copy = GameObject.Instantiate(template, parent);
            PoolsByCopy.Add(copy, pool);
        }
        else if (parent is not null)
        {
            copy.transform.SetParent(parent, worldPositionStays: false);
        }
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The copy's component that matches <paramref name="template"/>.</summary>
    public static T Spawn<T>(T template, Transform? parent = null) where T : Component
    {
        var index = IndexOf(template.gameObject.components, template);
        var copy = Spawn(template.gameObject, parent);
        return (T)copy.components[index];
    }

    /// <summary>
    /// Hides a spawned copy and keeps it for the next spawn. An object that no pool made is destroyed
    /// instead, with a warning, so it cannot linger on screen.
    /// </summary>
    public static void Recycle(GameObject copy)
    {
        if (copy.isDestroyed)
        {
            return;
        }
        if (!PoolsByCopy.TryGetValue(copy, out var pool))
        {
            Log.Warning($"'{copy.path}' was recycled but no pool spawned it; it is destroyed instead");
            GameObject.Destroy(copy);
            return;
        }
        copy.SetActive(false);
        pool.ReturnIdle(copy);
    }

    public static void Recycle(Component copy) => Recycle(copy.gameObject);

    private static int IndexOf(IReadOnlyList<Component> components, Component wanted)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (ReferenceEquals(components[i], wanted))
            {
                return i;
            }
        }
        throw new ArgumentException($"{wanted} is not attached to its object any more", nameof(wanted));
    }
}
