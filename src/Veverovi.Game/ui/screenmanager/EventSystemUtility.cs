using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.UIScreenManager;

/// <summary>Switches player input on and off; while off, no touch reaches any control.</summary>
public static class EventSystemUtility
{
    private static EventSystem? _cached;

    public static void SetActiveInput(bool active)
    {
        var current = EventSystem.current;
        if (current is not null)
        {
            _cached = current;
        }
        if (_cached is not null)
        {
            _cached.SetActiveInput(active);
        }
    }
}
