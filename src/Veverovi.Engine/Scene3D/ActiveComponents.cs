using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// Finds the stage's parts (lights, cameras, what it draws) of a kind on active objects of a host's loaded scenes, in
/// tree order, without allocating. Disabled behaviours are left out; objects of a scene still loading are not reached;
/// trees that hold no stage part (the interface's) are not walked.
/// </summary>
internal static class ActiveComponents
{
    public static void Collect<T>(GameHost host, List<T> into) where T : class
    {
        into.Clear();
        CollectFromRoots(host.Scenes.activeScene.rootObjects, into);
        CollectFromRoots(host.Scenes.survivorScene.rootObjects, into);
    }

    /// <summary>Three kinds in one walk of the tree, for the stage that needs them all every frame.</summary>
    public static void Collect<TFirst, TSecond, TThird>(
        GameHost host, List<TFirst> first, List<TSecond> second, List<TThird> third)
        where TFirst : class where TSecond : class where TThird : class
    {
        first.Clear();
        second.Clear();
        third.Clear();
        CollectFromRoots(host.Scenes.activeScene.rootObjects, first, second, third);
        CollectFromRoots(host.Scenes.survivorScene.rootObjects, first, second, third);
    }

    private static void CollectFromRoots<T>(IReadOnlyList<GameObject> roots, List<T> into) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            CollectFrom(roots[i], into);
        }
    }

    private static void CollectFromRoots<TFirst, TSecond, TThird>(
        IReadOnlyList<GameObject> roots, List<TFirst> first, List<TSecond> second, List<TThird> third)
        where TFirst : class where TSecond : class where TThird : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            CollectFrom(roots[i], first, second, third);
        }
    }

    private static void CollectFrom<T>(GameObject node, List<T> into) where T : class
    {
        if (!node.activeInHierarchy || !node.holdsStageParts)
        {
            return;
        }
        var components = node.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && IsLive(components[i]))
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

    private static void CollectFrom<TFirst, TSecond, TThird>(
        GameObject node, List<TFirst> first, List<TSecond> second, List<TThird> third)
        where TFirst : class where TSecond : class where TThird : class
    {
        if (!node.activeInHierarchy || !node.holdsStageParts)
        {
            return;
        }
        var components = node.components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!IsLive(component))
            {
                continue;
            }
            if (component is TFirst a)
            {
                first.Add(a);
            }
            if (component is TSecond b)
            {
                second.Add(b);
            }
            if (component is TThird c)
            {
                third.Add(c);
            }
        }
        var children = node.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectFrom(children[i].gameObject, first, second, third);
        }
    }

    private static bool IsLive(Component component) =>
        !component.isDestroyed && component is not Behaviour { enabled: false };
}
