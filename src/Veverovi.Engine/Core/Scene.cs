/*
 * Holds the root objects of one scene in the order they were added and searches their trees by
 * name. SceneManager sets isActivated when the scene takes over, and until then Lifecycle leaves
 * its behaviours waiting.
 */
namespace Veverovi.Engine.Core;

/// <summary>A set of root objects built by code. Objects of a scene being loaded stay dormant until it activates.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public int buildIndex { get; }

    /// <summary>False while the scene is still being built in the background.</summary>
    public bool isActivated { get; internal set; }

    /// <summary>
    /// A view of the live list; GetRootGameObjects returns a copy, which stays fixed while roots
    /// are added or removed.
    /// </summary>
    public IReadOnlyList<GameObject> rootObjects => _roots;

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    internal void AddRoot(GameObject root)
    {
        // Adding a root again keeps its first position, but its scene is set either way.
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
        root.MoveToScene(this);
    }

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal int RootIndexOf(GameObject root) => _roots.IndexOf(root);

    internal GameObject? FindActive(string objectName)
    {
        foreach (var root in _roots)
        {
            var found = FindActive(root, objectName);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static GameObject? FindActive(GameObject node, string objectName)
    {
        // An inactive object hides its whole subtree from the search. Otherwise the first match
        // wins, parents before children and siblings in order.
        if (!node.activeInHierarchy)
        {
            return null;
        }
        if (node.name == objectName)
        {
            return node;
        }
        foreach (var child in node.transform.children)
        {
            var found = FindActive(child.gameObject, objectName);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
