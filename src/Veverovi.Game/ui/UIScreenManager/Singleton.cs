using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Game.UI.UIScreenManager;

/// <summary>
/// A lazily made service component: asking for it finds the single one in the scene, or makes a hidden
/// object carrying it and initialises it. More than one in the scene is a fault and answers nothing.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static readonly object _lock = new();
    private static T? _instance;

    public static T? Instance
    {
        get
        {
            lock (_lock)
            {
                if (_instance is not null && !_instance.isDestroyed && _instance.host == GameHost.Current)
                {
                    return _instance;
                }
                _instance = FindOrCreate();
                return _instance;
            }
        }
    }

    /// <summary>Runs once on an instance this lookup made itself.</summary>
    protected virtual void Initialize()
    {
    }

    private static T? FindOrCreate()
    {
        var found = GameHost.Current.Scenes.FindObjectsOfType<T>(includeInactive: true);
        if (found.Count > 1)
        {
            Log.Error("More than one Singleton Found!");
            return null;
        }
        if (found.Count == 1)
        {
            Log.Warning("Singleton already found!");
            return found[0];
        }
        var created = new GameObject($"(singleton) {typeof(T).Name}").AddComponent<T>();
        created.Initialize();
        return created;
    }
}
