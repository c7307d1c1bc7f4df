namespace Veverovi.Engine.Diagnostics;

/// <summary>
/// The engine's log. Diagnostic lines never reach the player; the desktop writes them to a file,
/// tests subscribe to <see cref="Written"/> to assert on them.
/// </summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message, null));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null));

    public static void Error(string message, Exception? exception = null) =>
        Write(new LogEntry(LogLevel.Error, message, exception));

    private static void Write(LogEntry entry) => Written?.Invoke(entry);
}
