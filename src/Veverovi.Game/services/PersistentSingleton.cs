using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Services;

/// <summary>
/// A service object that lives for the whole run: the first one becomes the instance and survives scene loads;
/// one that appears later (the loading scene built again after a prestige) removes itself and does nothing.
/// </summary>
public abstract class PersistentSingleton<T> : MakeSingleton<T> where T : PersistentSingleton<T>
{
    /// <summary>True on a later copy that is removing itself; its hooks must do nothing.</summary>
    protected bool isDuplicate { get; private set; }

    /// <summary>The running instance of the current host, or null when none was started.</summary>
    public static T? Running =>
        GameHost.Current.Scenes.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(found => !found.isDestroyed && !found.isDuplicate);

    protected override void Awake()
    {
        var first = host.Scenes.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(other => other != this && !other.isDestroyed && !other.isDuplicate);
        if (first is not null)
        {
            isDuplicate = true;
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = (T)this;
        GameObject.DontDestroyOnLoad(gameObject);
        AwakeAsInstance();
    }

    protected virtual void AwakeAsInstance()
    {
    }
}
