using System.Text.Json;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Platform;

/// <summary>
/// The desktop's notification service: scheduled reminders are kept in a file of the data folder, so they survive
/// the game quitting, and are shown through the desktop notifier when their moment comes while the game is
/// minimised, or at the next start. When several fell due while the player was away only the latest is shown:
/// a stack of old reminders says nothing the newest does not.
/// </summary>
public sealed class DesktopReminders : INotificationService
{
    public const string FileName = "reminders.json";

    private readonly string _path;
    private readonly IDesktopNotifier _notifier;
    private List<ScheduledReminder> _scheduled;
    private DateTime _nextDue = DateTime.MaxValue;

    public DesktopReminders(string dataFolder, IDesktopNotifier notifier)
    {
        _path = Path.Combine(dataFolder, FileName);
        _notifier = notifier;
        _scheduled = Read(_path);
        UpdateNextDue();
    }

    public bool isInitialized { get; private set; }

    public IReadOnlyList<ScheduledReminder> scheduled => _scheduled;

    public string path => _path;

    public void Initialize(NotificationChannel channel)
    {
        isInitialized = true;
        Log.Info($"Reminders go to the channel \"{channel.name}\"");
    }

    public bool Schedule(ScheduledReminder reminder)
    {
        _scheduled.Add(reminder);
        UpdateNextDue();
        return Write();
    }

    public void CancelAllScheduled()
    {
        if (_scheduled.Count == 0 && !File.Exists(_path))
        {
            return;
        }
        _scheduled.Clear();
        UpdateNextDue();
        Write();
    }

    public void DismissAllShown() => _notifier.DismissAll();

    public void DeliverDue(DateTime utcNow)
    {
        if (utcNow < _nextDue)
        {
            return;
        }
        var due = _scheduled.Where(reminder => reminder.deliveryUtc <= utcNow).OrderBy(reminder => reminder.deliveryUtc).ToList();
        if (due.Count == 0)
        {
            return;
        }
        var latest = due[^1];
        if (due.Count > 1)
        {
            Log.Info($"{due.Count - 1} older reminders fell due while the game was away; only the latest is shown");
        }
        _notifier.Show(latest.title, latest.body);
        _scheduled = _scheduled.Except(due).ToList();
        UpdateNextDue();
        Write();
    }

    private void UpdateNextDue() => _nextDue = _scheduled.Count == 0 ? DateTime.MaxValue : _scheduled.Min(reminder => reminder.deliveryUtc);

    private bool Write()
    {
        var temporary = _path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(_scheduled));
            File.Move(temporary, _path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{_path}: the reminders could not be kept ({exception.Message})");
            return false;
        }
    }

    private static List<ScheduledReminder> Read(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }
        try
        {
            return JsonSerializer.Deserialize<List<ScheduledReminder>>(File.ReadAllText(path)) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or NotSupportedException)
        {
            Log.Warning($"{path}: the kept reminders are unreadable ({exception.Message}); they are dropped");
            return [];
        }
    }
}
