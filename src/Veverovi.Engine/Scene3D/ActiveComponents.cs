using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// Finds the components of a kind on active objects of a host's loaded scenes, in tree order, without
/// allocating. Disabled behaviours are left out; objects of a scene still loading are not reached.
/// </summary>
internal static class ActiveComponents
{
    public static void Collect<T>(GameHost host, List<T> into) where T : class
    {
        into.Clear();
        CollectFromRoots(host.Scenes.activeScene.rootObjects, into);
        CollectFromRoots(host.Scenes.survivorScene.rootObjects, into);
    }

    private static void CollectFromRoots<T>(IReadOnlyList<GameObject> roots, List<T> into) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            CollectFrom(roots[i], into);
        }
    }

    private static void CollectFrom<T>(GameObject node, List<T> into) where T : class
    {
        if (!node.activeInHierarchy)
        {
            return;
        }
        var components = node.components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is T match && !component.isDestroyed && component is not Behaviour { enabled: false })
            {
                into.Add(match);
            }
        }
        var children = node.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectFrom(children[i].gameObject, into);
        }
    }
}
