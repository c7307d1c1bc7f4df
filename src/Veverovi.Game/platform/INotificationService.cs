namespace Veverovi.Game.Platform;

/// <summary>
/// The device's notification service as the reminders use it: register the channel, schedule reminders, and take
/// them all back when the player returns. <see cref="DeliverDue"/> lets a service without a system scheduler of its
/// own (the desktop) show what fell due; a phone's service leaves that to the system.
/// </summary>
public interface INotificationService
{
    bool isInitialized { get; }

    void Initialize(NotificationChannel channel);

    /// <summary>Keeps a reminder for its moment; false when it could not be kept (it is then skipped).</summary>
    bool Schedule(ScheduledReminder reminder);

    void CancelAllScheduled();

    void DismissAllShown();

    /// <summary>Shows the reminders whose moment has come by <paramref name="utcNow"/>.</summary>
    void DeliverDue(DateTime utcNow);
}
