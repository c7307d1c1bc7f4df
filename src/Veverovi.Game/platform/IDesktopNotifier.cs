namespace Veverovi.Game.Platform;

/// <summary>Puts one notification on the desktop now (the freedesktop notification service, or the log).</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows the notification; false when the desktop has no service to show it.</summary>
    bool Show(string title, string body);

    /// <summary>Takes back the notifications this game put up and that are still shown.</summary>
    void DismissAll();
}
