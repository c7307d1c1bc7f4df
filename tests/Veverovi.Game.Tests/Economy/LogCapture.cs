using Veverovi.Engine.Diagnostics;

namespace Veverovi.Game.Tests.Economy;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.Written += entries.Add;

    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Dispose() => Log.Written -= entries.Add;
}
