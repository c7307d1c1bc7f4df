using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;
using EngineLog = Veverovi.Engine.Diagnostics.Log;
using EngineLogEntry = Veverovi.Engine.Diagnostics.LogEntry;
using EngineLogLevel = Veverovi.Engine.Diagnostics.LogLevel;

namespace Veverovi.Desktop;

/// <summary>
/// Writes every engine log line to a file that rolls over at <see cref="FileSizeLimit"/> and keeps the newest
/// <see cref="KeptFiles"/>; warnings and errors also go to standard error. A line the file cannot take (a full
/// disk, a read-only or missing folder) goes to standard error instead: logging never stops the game.
/// </summary>
public sealed class LogFileWriter : IDisposable
{
    public const long FileSizeLimit = 1024 * 1024;
    public const int KeptFiles = 4;
    private const string LineTemplate = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level}] {Message:l}{NewLine}{Exception}";

    private readonly Logger _logger;
    private readonly TextWriter _standardError;

    public LogFileWriter(string path, TextWriter standardError)
    {
        _standardError = standardError;
        _logger = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.FallbackChain(
                file => file.File(new MessageTemplateTextFormatter(LineTemplate), path,
                    fileSizeLimitBytes: FileSizeLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: KeptFiles),
                fallback => fallback.Sink(new StandardErrorSink(standardError, level => level < LogEventLevel.Warning)))
            .WriteTo.Sink(new StandardErrorSink(standardError, level => level >= LogEventLevel.Warning))
            .CreateLogger();
        EngineLog.Written += Write;
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        try
        {
            _logger.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Closing flushes what the file could not take: a full disk must not fail the game's exit.
            _standardError.WriteLine($"[Warning] The log file could not be closed: {exception.Message}");
        }
    }

    private void Write(EngineLogEntry entry)
    {
        var level = entry.Level switch
        {
            EngineLogLevel.Info => LogEventLevel.Information,
            EngineLogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        // The message is passed as a property so braces in it are never read as a template.
        _logger.Write(level, entry.Exception, "{Text:l}", entry.Message);
    }
}
