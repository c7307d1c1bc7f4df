/*
 * Sends a running game to the background and back and checks which reminders are scheduled, shown
 * and kept on disk. StartAt builds a reminder service on the shared data folder and notifier,
 * makes it the default, and only then starts a session at the given time. Calling it again acts as
 * a later start of the same game, since store, folder and notifier outlive the session. A second
 * DesktopReminders on the same folder is used to read what was really saved.
 */
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Timing;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI;

namespace Veverovi.Game.Tests.Services;

/// <summary>Reminders scheduled by the running game when it goes to the background, kept in the data folder.</summary>
public sealed class ReminderTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("veverovi-reminders-").FullName;
    private readonly RecordingNotifier _notifier = new();
    private readonly KeyValueStore _store = KeyValueStore.InMemory();
    private readonly List<PlaySession> _sessions = [];

    public void Dispose()
    {
        // Sessions go first, while their reminder service and data folder are still in place.
        _sessions.ForEach(session => session.Dispose());
        LocalNotificationScript.DefaultService = new NoNotifications();
        Directory.Delete(_dataFolder, recursive: true);
    }

    private DesktopReminders StartAt(DateTime moment, out PlaySession session)
    {
        var reminders = new DesktopReminders(_dataFolder, _notifier);
        LocalNotificationScript.DefaultService = reminders;
        session = new PlaySession(_store, new ManualWallClock(moment));
        _sessions.Add(session);
        return reminders;
    }

    [Fact]
    public void Going_to_the_background_schedules_a_week_of_reminders_and_one_for_full_offline_earnings()
    {
        var reminders = StartAt(Start, out var session);
        session.Host.Raise(ApplicationEvent.Pause);
        session.Host.Step();
        var paused = session.Host.WallClock.UtcNow;

        Assert.Equal(LocalNotificationScript.RemindersInSeries + 1, reminders.scheduled.Count);
        // Reminders come twelve hours apart and the fourteenth is due after 14 * 12 = 168 hours.
        // Two in a row share a text, so numbers 1 and 2 use message 1 and number 14 uses message
        // 7.
        var fourteenth = reminders.scheduled[13];
        Assert.Equal(paused.AddHours(168), fourteenth.deliveryUtc);
        Assert.Equal(LanguageController.GetText("NOTIFICATION_MESSAGE_7"), fourteenth.body);
        Assert.Equal(LanguageController.GetText("NOTIFICATION_MESSAGE_1"), reminders.scheduled[1].body);
        // The list keeps scheduling order, not delivery order: the offline earnings reminder is
        // due early but stands last.
        Assert.Equal(paused.AddSeconds(session.State.gameData.maxOfflineAllowedTimeInSecond), reminders.scheduled[^1].deliveryUtc);
        Assert.Equal(15, new DesktopReminders(_dataFolder, _notifier).scheduled.Count);

        session.Host.Raise(ApplicationEvent.Resume);
        session.Host.Step();
        Assert.Empty(reminders.scheduled);
        Assert.Empty(new DesktopReminders(_dataFolder, _notifier).scheduled);
    }

    [Fact]
    public void With_notifications_switched_off_pausing_takes_back_the_earlier_series_and_schedules_nothing()
    {
        var reminders = StartAt(Start, out var session);
        session.Host.Raise(ApplicationEvent.Pause);
        session.Host.Step();
        session.Host.Raise(ApplicationEvent.Resume);
        session.Host.Step();
        // The stored value 1 means switched off.
        _store.SetInt(DataKeys.Notification, 1);
        // The resume has emptied the list, so one reminder is added by hand to give the pause
        // something to take back.
        reminders.Schedule(new ScheduledReminder("t", "b", LocalNotificationScript.gameChannelID, "", "", Start.AddDays(1)));

        session.Host.Raise(ApplicationEvent.Pause);
        session.Host.Step();

        Assert.Empty(reminders.scheduled);
    }

    [Fact]
    public void A_reminder_due_while_minimised_shows_on_the_desktop_and_at_the_next_start_only_the_latest_shows()
    {
        var reminders = StartAt(Start, out var session);
        session.Host.Raise(ApplicationEvent.Pause);
        session.Host.Step();
        session.Host.ManualWallClock.Advance(TimeSpan.FromHours(12.5));
        session.Host.Step();

        var first = Assert.Single(_notifier.shown);
        Assert.Equal(LanguageController.GetText("NOTIFICATION_MESSAGE_1"), first.body);
        // The one for full offline earnings (an hour) fell due too; the newer twelve-hour one is what shows.
        Assert.Equal(LocalNotificationScript.RemindersInSeries - 1, reminders.scheduled.Count);
        // Ends the session without a resume, which would have cleared the saved reminders;
        // removing it from the list keeps Dispose from disposing it twice.
        session.Dispose();
        _sessions.Remove(session);

        // At 72.5 hours the reminders for 24 to 72 hours are all overdue. Only the sixth, due at
        // 72, is shown, and it carries message 3.
        StartAt(Start.AddHours(12.5 + 60), out _);
        Assert.Equal(2, _notifier.shown.Count);
        Assert.Equal(LanguageController.GetText("NOTIFICATION_MESSAGE_3"), _notifier.shown[^1].body);
        Assert.Empty(new DesktopReminders(_dataFolder, _notifier).scheduled);
    }
}
