using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.UI;

namespace Veverovi.Game.Services;

/// <summary>
/// Reminds a player who left to come back: when the game goes to the background or quits it schedules a reminder
/// every 12 hours for a week and one for the moment the offline earnings stop growing; when the player returns
/// (or starts again) every reminder is taken back. The setting "Notification" other than 0 switches them off.
/// </summary>
public sealed class LocalNotificationScript : Behaviour
{
    public const string gameChannelID = "gameChannel";
    public const string TitleKey = "NOTIFICATION_TITLE";
    public const string MessageKeyPrefix = "NOTIFICATION_MESSAGE_";
    public const int RemindersInSeries = 14;
    public const int HoursBetweenReminders = 12;
    public const int MessageCount = 7;

    public static readonly NotificationChannel Channel = new(gameChannelID, "Game Channel", "Generic game notifications",
        showsBadge: true, lights: false, vibrates: true, highPriority: false);

    /// <summary>The desktop's or a test's service; the composition root sets it.</summary>
    public static INotificationService DefaultService { get; set; } = new NoNotifications();

    private readonly Random _random = new();
    private INotificationService notificationManager = DefaultService;

    protected override void Start()
    {
        if (!notificationManager.isInitialized)
        {
            notificationManager.Initialize(Channel);
        }
        // What fell due while the game was closed shows now; the rest is taken back, the player being here.
        notificationManager.DeliverDue(host.WallClock.UtcNow);
        TakeBack();
    }

    protected override void Update()
    {
        if (host.isPaused)
        {
            notificationManager.DeliverDue(host.WallClock.UtcNow);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!notificationManager.isInitialized)
        {
            return;
        }
        if (paused && DataManager.GetInt(DataKeys.Notification) == 0)
        {
            ScheduleSeries();
        }
        else
        {
            TakeBack();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (notificationManager.isInitialized && DataManager.GetInt(DataKeys.Notification) == 0 && !host.isPaused)
        {
            ScheduleSeries();
        }
    }

    private void TakeBack()
    {
        notificationManager.DismissAllShown();
        notificationManager.CancelAllScheduled();
    }

    private void ScheduleSeries()
    {
        notificationManager.CancelAllScheduled();
        var now = host.WallClock.UtcNow;
        for (var i = 1; i <= RemindersInSeries; i++)
        {
            var message = (int)Math.Floor((i + 1) * 0.5);
            notificationManager.Schedule(Reminder(message, now.AddHours(HoursBetweenReminders * i)));
        }
        var offlineLimit = GameManager.HasInstance ? GameManager.Instance.gameDatabase.gameData.maxOfflineAllowedTimeInSecond : 0f;
        var randomMessage = (int)Math.Round(1d + (_random.NextDouble() * (MessageCount - 1)));
        notificationManager.Schedule(Reminder(randomMessage, now.AddSeconds(offlineLimit)));
    }

    private static ScheduledReminder Reminder(int message, DateTime deliveryUtc) => new(
        LanguageController.GetText(TitleKey),
        LanguageController.GetText(MessageKeyPrefix + message),
        gameChannelID,
        "notification_icon_small",
        "notification_icon_large",
        deliveryUtc);
}
