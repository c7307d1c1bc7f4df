/*
 * Gathers log entries by adding a list's Add method to the static Log.Written event until
 * disposal.
 */
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public LogCapture() => Log.Written += _entries.Add;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<LogEntry> Errors => _entries.Where(entry => entry.Level == LogLevel.Error);

    /// <summary>
    /// Equal delegates match, so this removes the constructor's handler.
    /// </summary>
    public void Dispose() => Log.Written -= _entries.Add;
}
