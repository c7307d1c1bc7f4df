/*
 * Sends each reminder to the desktop's notification service over one D-Bus connection, which the
 * factory methods create only when there is a bus address. Showing starts a call that is not
 * awaited; when the reply arrives, its id goes into a locked list that dismissing later empties,
 * closing each id in it. When a call fails, the reminder is posted to the host and written by the
 * fallback, and from then on new reminders go straight to the fallback.
 */
using Tmds.DBus.Protocol;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using Veverovi.Game.Platform;

namespace Veverovi.Desktop;

/// <summary>
/// Shows reminders through the desktop's notification service (the freedesktop "org.freedesktop.Notifications"
/// interface on the session bus). Calls go out without holding the frame; a desktop without the service, or a
/// call that fails, falls back to the log, reported once, on the main thread.
/// </summary>
public sealed class DbusNotifier : IDesktopNotifier, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const string AppName = "Veverovi";
    private const int DefaultExpiry = -1;

    private readonly DBusConnection _connection;
    private readonly GameHost _host;
    private readonly IDesktopNotifier _fallback = new LoggedNotifier();
    /// <summary>
    /// Ids from the service's replies, waiting to be dismissed. Replies can arrive on another
    /// thread, so the list is touched only under its own lock.
    /// </summary>
    private readonly List<uint> _shown = [];
    /// <summary>
    /// Set by the first failed call and never cleared, so one failure ends D-Bus use for new
    /// reminders.
    /// </summary>
    private bool _failed;

    private DbusNotifier(DBusConnection connection, GameHost host)
    {
        _connection = connection;
        _host = host;
    }

    /// <summary>The notifier for this desktop: over D-Bus when a session bus is there, else the log.</summary>
    public static IDesktopNotifier For(GameHost host) => For(host, DBusAddress.Session);

    /// <summary>The notifier for the bus at <paramref name="address"/>, or the log when there is none.</summary>
    public static IDesktopNotifier For(GameHost host, string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            Log.Info("No D-Bus session bus: reminders are written to the log");
            return new LoggedNotifier();
        }
        return new DbusNotifier(new DBusConnection(address), host);
    }

    public bool Show(string title, string body)
    {
        if (_failed)
        {
            return _fallback.Show(title, body);
        }
        // The call is still under way when this returns, so true means the reminder was handed on,
        // not that it was shown. NotifyAsync handles the listed failures itself, as nothing awaits
        // the task.
        _ = NotifyAsync(title, body);
        return true;
    }

    public void DismissAll()
    {
        uint[] shown;
        lock (_shown)
        {
            // Copying and clearing under one lock means each id is closed once, and the lock is
            // not held while the close calls start.
            shown = [.. _shown];
            _shown.Clear();
        }
        foreach (var id in shown)
        {
            _ = CloseAsync(id);
        }
    }

    public void Dispose() => _connection.Dispose();

    private async Task NotifyAsync(string title, string body)
    {
        try
        {
            await _connection.ConnectAsync().ConfigureAwait(false);
            var id = await _connection.CallMethodAsync(NotifyMessage(title, body), (Message message, object? _) => message.GetBodyReader().ReadUInt32())
                .ConfigureAwait(false);
            lock (_shown)
            {
                _shown.Add(id);
            }
        }
        catch (Exception exception) when (exception is DBusExceptionBase or IOException or System.Net.Sockets.SocketException or InvalidOperationException or ObjectDisposedException)
        {
            // The continuation may run off the main thread, so the change to _failed and the
            // fallback go through the host's queue.
            _host.Post(() => FallBack(exception, title, body));
        }
    }

    private async Task CloseAsync(uint id)
    {
        try
        {
            await _connection.CallMethodAsync(CloseMessage(id)).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is DBusExceptionBase or IOException or System.Net.Sockets.SocketException or InvalidOperationException or ObjectDisposedException)
        {
            // A notification the desktop already closed needs no closing.
        }
    }

    private void FallBack(Exception exception, string title, string body)
    {
        // If two calls are in flight and both fail, both reminders reach the fallback but only the
        // first logs the warning.
        if (!_failed)
        {
            Log.Warning($"The desktop's notification service did not answer ({exception.Message}); reminders are written to the log");
        }
        _failed = true;
        _fallback.Show(title, body);
    }

    private MessageBuffer NotifyMessage(string title, string body)
    {
        using var writer = _connection.GetMessageWriter();
        // The writes below must match this signature in order and type: s name, u replaced id, s
        // icon, s title, s body, as actions, a{sv} hints, i expiry.
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, signature: "susssasa{sv}i", member: "Notify");
        writer.WriteString(AppName);
        // Zero replaces no earlier notification, so each reminder gets its own id.
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(DefaultExpiry);
        return writer.CreateMessage();
    }

    private MessageBuffer CloseMessage(uint id)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, signature: "u", member: "CloseNotification");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }
}
