namespace Veverovi.Engine.UI;

/// <summary>An event without a value, such as a button's click.</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    public void Invoke()
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception exception)
            {
                Report(current[i], exception);
            }
        }
    }
}
