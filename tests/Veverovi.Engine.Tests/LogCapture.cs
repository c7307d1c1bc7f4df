using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public LogCapture() => Log.Written += _entries.Add;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Dispose() => Log.Written -= _entries.Add;
}
