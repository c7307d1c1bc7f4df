namespace Veverovi.Engine.Core;

/// <summary>The idle copies of one template, waiting to be spawned again.</summary>
internal sealed class ObjectPool
{
    private readonly List<GameObject> _idle = new();

    /// <summary>The most recently recycled copy that still exists, or null.</summary>
    public GameObject? TakeIdle()
    {
        while (_idle.Count > 0)
        {
            var copy = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
            if (!copy.isDestroyed)
            {
                return copy;
            }
        }
        return null;
    }

    public void ReturnIdle(GameObject copy)
    {
        if (!_idle.Contains(copy))
        {
            _idle.Add(copy);
        }
    }
}
