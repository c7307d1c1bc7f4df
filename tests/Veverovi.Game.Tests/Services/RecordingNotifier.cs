using Veverovi.Game.Platform;

namespace Veverovi.Game.Tests.Services;

/// <summary>A desktop notifier that keeps what it was asked to show.</summary>
internal sealed class RecordingNotifier : IDesktopNotifier
{
    public List<(string title, string body)> shown { get; } = [];
    public int dismissals { get; private set; }

    public bool Show(string title, string body)
    {
        shown.Add((title, body));
        return true;
    }

    public void DismissAll() => dismissals++;
}
