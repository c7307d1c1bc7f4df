/*
 * Keeps one node of the scene tree: its transform, its component list, its scene and whether it is
 * active. A component is attached and listed first and, if it is a behaviour, then registered with
 * the host's lifecycle. A new object joins the target scene before its other components are added,
 * while a cloned one is assembled step by step through internal methods. Activity and scene
 * changes are stored on the node and then passed down through the transform's children.
 */
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Core;

/// <summary>A named node of the scene tree that carries components. Made while a host is running.</summary>
public sealed class GameObject
{
    /// <summary>
    /// Both constructors add the transform first, so it sits at index 0; the generic Instantiate
    /// finds a copied component by its place in this list.
    /// </summary>
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", params Type[] componentTypes)
        : this(GameHost.Current, name, componentTypes)
    {
    }

    public GameObject(GameHost host, string name, params Type[] componentTypes)
    {
        this.host = host;
        this.name = name;
        // The first Transform type in the list replaces the plain Transform; the loop below leaves
        // out any others, since an object has one transform.
        var transformType = componentTypes.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t)) ?? typeof(Transform);
        transform = (Transform)CreateComponent(transformType);
        host.Scenes.TargetSceneForNewObjects.AddRoot(this);
        // Set before the loop, so behaviours are registered on an object that already counts as
        // active.
        activeInHierarchy = true;
        foreach (var type in componentTypes.Where(t => !typeof(Transform).IsAssignableFrom(t)))
        {
            AddComponent(type);
        }
    }

    /// <summary>Used when copying a tree: the transform is already a copy.</summary>
    private GameObject(GameHost host, string name, Transform clonedTransform)
    {
        // No scene is joined here and activeInHierarchy stays false until RefreshActiveInHierarchy
        // runs for the copy.
        this.host = host;
        this.name = name;
        transform = clonedTransform;
        clonedTransform.Attach(this);
        _components.Add(clonedTransform);
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public GameHost host { get; }
    public Transform transform { get; }
    public Scene? scene { get; private set; }
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy { get; private set; }
    public bool isDestroyed { get; internal set; }

    /// <summary>Objects marked so are kept when a scene is loaded or reloaded.</summary>
    public bool survivesSceneLoad { get; private set; }

    public IReadOnlyList<Component> components => _components;

    /// <summary>
    /// This object or one below it has (or had) a light, a camera or something the stage draws, so the stage's walk
    /// for them skips the interface's trees, most of the scene, without looking inside. It is never cleared: an object
    /// that loses its last stage part is only walked for nothing.
    /// </summary>
    internal bool holdsStageParts { get; private set; }

    public string path => transform.parent is null ? name : $"{transform.parent.gameObject.path}/{name}";

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Attaches a component the caller constructed, so a component can take what it needs through its constructor
    /// and keep it in read-only fields.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        // A component knows a single owner, so attaching it twice would leave it in two lists
        // while it points at the later object.
        if (component is Transform || component.isAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} cannot be attached to '{name}'");
        }
        Register(component);
        return component;
    }

    /// <summary>
    /// The type needs a public parameterless constructor, because Activator builds it; a component
    /// with constructor arguments goes through the overload above.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type))
        {
            throw new InvalidOperationException($"'{name}' already has its transform");
        }
        return CreateComponent(type);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            // A destroyed component can still be in the list, so it is skipped.
            if (component is T match && !component.isDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The ! only quiets the compiler: component is null when the answer is false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class => _components.Where(c => !c.isDestroyed).OfType<T>().ToList();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Nothing below an inactive object can be active in the hierarchy, so its whole subtree is
        // passed over.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        // The search is depth first: an earlier child's whole subtree comes before a later child.
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and takes no account of whether objects are active.
        for (var current = transform; current is not null; current = current.parent)
        {
            var found = current.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>The first active object of that name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => GameHost.Current.Scenes.FindObject(name);

    public static void Destroy(GameObject target) => target.host.Lifecycle.Destroy(target);

    public static void Destroy(Component target) => target.host.Lifecycle.Destroy(target);

    public static void DontDestroyOnLoad(GameObject target)
    {
        // Detached first, because scenes are given root objects; it then leaves its old scene
        // before joining the survivor scene. The mark below goes on this object alone, not on its
        // children.
        target.transform.SetParent(null);
        target.scene?.RemoveRoot(target);
        target.host.Scenes.survivorScene.AddRoot(target);
        target.survivesSceneLoad = true;
    }

    /// <summary>Copies an object tree with its components; references inside the tree point into the copy.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent);

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(template.gameObject, parent);
        // This needs the copy to list its components in the template's order: index 2 in the
        // template is then index 2 in the copy.
        var index = template.gameObject._components.IndexOf(template);
        return (T)copy._components[index];
    }

    public override string ToString() => path;

    internal static GameObject FromClonedTransform(GameHost host, string name, Transform clonedTransform, bool activeSelf)
    {
        // The flag goes straight into the field rather than through SetActive, so no behaviour is
        // told of a change while the copy is still being put together.
        var copy = new GameObject(host, name, clonedTransform) { _activeSelf = activeSelf };
        return copy;
    }

    internal void AttachClonedComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
        {
            host.Lifecycle.Register(behaviour);
        }
    }

    internal void MoveToScene(Scene? target)
    {
        // Returning here skips the children too, which counts on them sharing their parent's
        // scene.
        if (scene == target)
        {
            return;
        }
        scene = target;
        host.Lifecycle.RecheckPending();
        foreach (var child in transform.children)
        {
            child.gameObject.MoveToScene(target);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Marks this object and everything above it as holding stage parts.</summary>
    internal void MarkHoldsStageParts()
    {
        // Runs up to the root, since one unmarked ancestor would hide the part from the stage's
        // walk.
        for (var node = transform; node is not null; node = node.parent)
        {
            node.gameObject.holdsStageParts = true;
        }
    }

    internal void RefreshActiveInHierarchy()
    {
        var parentActive = transform.parent?.gameObject.activeInHierarchy ?? true;
        var nowActive = _activeSelf && parentActive && !isDestroyed;
        // Children take nothing but this value from above, so if it is unchanged they need no
        // visit: switching off a child under an inactive parent tells no behaviour.
        if (nowActive == activeInHierarchy)
        {
            return;
        }
        // Stored before the calls so isActiveAndEnabled gives the new state, and before the
        // children are refreshed, as they read it from their parent.
        activeInHierarchy = nowActive;
        foreach (var component in _components)
        {
            if (component is Behaviour behaviour)
            {
                host.Lifecycle.OnActiveChanged(behaviour);
            }
        }
        foreach (var child in transform.children)
        {
            child.gameObject.RefreshActiveInHierarchy();
        }
    }

    private Component CreateComponent(Type type)
    {
        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"{type.Name} has no parameterless constructor"));
        Register(component);
        return component;
    }

    private void Register(Component component)
    {
        // Attaching comes first: until then the component's gameObject and host throw.
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
        {
            host.Lifecycle.Register(behaviour);
        }
    }

    /// <summary>
    /// Fills one shared list, an object's own components ahead of those below it.
    /// </summary>
    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        foreach (var component in _components)
        {
            if (component is T match && !component.isDestroyed)
            {
                found.Add(match);
            }
        }
        foreach (var child in transform.children)
        {
            child.gameObject.CollectInChildren(found, includeInactive);
        }
    }
}
