/*
 * Keeps one component per type argument in a static field and checks it on each read. A missing or
 * destroyed instance, or one from another host, is replaced by a search of the current scenes,
 * inactive objects included, and created on a new object if none is found.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Game.UI.UIScreenManager;

/// <summary>
/// A component with one instance per scene: asking for it finds it, removes extra copies, or makes one.
/// </summary>
public abstract class MakeSingleton<T> : Behaviour where T : MakeSingleton<T>
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance is null || instance.isDestroyed || instance.host != GameHost.Current)
            {
                instance = FindOrCreate();
            }
            return instance;
        }
        // Null is ignored, so the cached instance can be replaced but not cleared.
        set
        {
            if (value is not null)
            {
                instance = value;
            }
        }
    }

    private static T FindOrCreate()
    {
        var found = GameHost.Current.Scenes.FindObjectsOfType<T>(includeInactive: true);
        if (found.Count == 0)
        {
            return new GameObject(typeof(T).Name).AddComponent<T>();
        }
        foreach (var extra in found.Skip(1))
        {
            // The whole object goes, along with any other components on it.
            GameObject.Destroy(extra.gameObject);
        }
        return found[0];
    }
}
