using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.UI;

/// <summary>
/// The listener list behind a control's events. Listeners added or removed while it is being raised take
/// effect from the next raise; a listener that throws is logged and the others still run.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    protected TListener[] listeners { get; private set; } = [];

    public int listenerCount => listeners.Length;

    public void AddListener(TListener listener) => listeners = [.. listeners, listener];

    public void RemoveListener(TListener listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    protected static void Report(TListener listener, Exception exception) =>
        Log.Error($"The listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} failed", exception);
}
