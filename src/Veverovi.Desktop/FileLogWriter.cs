using System.Globalization;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Timing;

namespace Veverovi.Desktop;

/// <summary>Appends every engine log line, stamped with local time, to a file; warnings and errors also go to stderr.</summary>
public sealed class FileLogWriter : IDisposable
{
    private readonly StreamWriter _file;
    private readonly IWallClock _clock;

    public FileLogWriter(string path, IWallClock clock)
    {
        _clock = clock;
        _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        _file.WriteLine($"{_clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {entry}");
        if (entry.Level != LogLevel.Info)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
