using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Core;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;
    public GameHost host => gameObject.host;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool isDestroyed { get; internal set; }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    internal bool isAttached => _gameObject is not null;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        OnAttached();
        if (isStagePart)
        {
            owner.MarkHoldsStageParts();
        }
    }

    /// <summary>A light, camera or something the stage draws: the stage looks for these under the objects that hold one.</summary>
    private protected virtual bool isStagePart => false;

    /// <summary>Lets an engine component note itself with its host as soon as it belongs to an object.</summary>
    private protected virtual void OnAttached()
    {
    }

    /// <summary>A field-by-field copy for cloning an object tree; the cloner remaps references afterwards.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.isDestroyed = false;
        copy.RunOnCloned();
        return copy;
    }

    /// <summary>Lets a copied component reset the state that must not be shared with its template.</summary>
    protected virtual void OnCloned()
    {
    }

    private void RunOnCloned() => OnCloned();

    public override string ToString() => _gameObject is null ? GetType().Name : $"{GetType().Name} on '{_gameObject.path}'";
}
