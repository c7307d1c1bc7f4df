/*
 * Finds who should get a pointer event and delivers it. EventSystem first calls FindHandlerObject
 * to climb from the hit object to a handler, may keep that object for the whole press, and later
 * passes it to Send, which checks again that it can still receive events.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.UI;

/// <summary>Delivers pointer events to handler components; a handler that throws is logged and the others still run.</summary>
internal static class EventDispatch
{
    /// <summary>The nearest object from <paramref name="start"/> up to its root with an enabled handler of type T.</summary>
    public static GameObject? FindHandlerObject<T>(GameObject? start) where T : class
    {
        // The climb starts at the object itself; a null start skips the loop and gives null.
        for (var current = start?.transform; current is not null; current = current.parent)
        {
            if (HasHandler<T>(current.gameObject))
            {
                return current.gameObject;
            }
        }
        return null;
    }

    public static void Send<T>(GameObject? target, PointerEventData eventData, Action<T, PointerEventData> deliver) where T : class
    {
        // A target captured at press time may have been destroyed before its release or drag
        // arrives.
        if (target is null || target.isDestroyed)
        {
            return;
        }
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            // Liveness is checked just before each delivery, so a component that an earlier
            // handler disabled is skipped.
            if (components[i] is T handler && IsLive(components[i]))
            {
                try
                {
                    deliver(handler, eventData);
                }
                catch (Exception exception)
                {
                    Log.Error($"{components[i]} failed handling a {typeof(T).Name} event", exception);
                }
            }
        }
    }

    private static bool HasHandler<T>(GameObject candidate) where T : class
    {
        var components = candidate.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Components that are not behaviours have no enabled state to check, so they count until
    /// destroyed.
    /// </summary>
    private static bool IsLive(Component component) =>
        !component.isDestroyed && (component is not Behaviour behaviour || behaviour.isActiveAndEnabled);
}
