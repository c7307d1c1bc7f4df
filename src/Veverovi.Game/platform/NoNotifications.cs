namespace Veverovi.Game.Platform;

/// <summary>The notification service of a session that wires none: it starts, keeps nothing and shows nothing.</summary>
public sealed class NoNotifications : INotificationService
{
    public bool isInitialized { get; private set; }

    public void Initialize(NotificationChannel channel) => isInitialized = true;

    public bool Schedule(ScheduledReminder reminder) => true;

    public void CancelAllScheduled()
    {
    }

    public void DismissAllShown()
    {
    }

    public void DeliverDue(DateTime utcNow)
    {
    }
}
