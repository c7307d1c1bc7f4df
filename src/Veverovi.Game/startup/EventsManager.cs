namespace Veverovi.Game.Startup;

/// <summary>The process-wide notification that an element was unlocked; the ad pacing listens to it.</summary>
public static class EventsManager
{
    public static event Action<int>? OnElementUnlockEvent;

    public static void FireElementUnlockEvent(int elementNumber) => OnElementUnlockEvent?.Invoke(elementNumber);
}
