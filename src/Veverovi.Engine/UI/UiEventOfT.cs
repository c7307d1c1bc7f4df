/*
 * Passes one value to the listeners in the order they were added.
 */
namespace Veverovi.Engine.UI;

/// <summary>An event carrying the control's new value.</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        // Adding or removing replaces the array, so this loop's length and entries stay fixed.
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception exception)
            {
                Report(current[i], exception);
            }
        }
    }
}
