using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Platform;

/// <summary>The notifier of a desktop without a notification service: each reminder becomes a log line.</summary>
public sealed class LoggedNotifier : IDesktopNotifier
{
    public bool Show(string title, string body)
    {
        Log.Info($"Reminder (no desktop notification service): {title} {body}");
        return true;
    }

    public void DismissAll()
    {
    }
}
