using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;

namespace Veverovi.Desktop;

/// <summary>Writes the log lines of the levels it takes to standard error, as "[Level] message".</summary>
internal sealed class StandardErrorSink : ILogEventSink
{
    private static readonly MessageTemplateTextFormatter Format = new("[{Level}] {Message:l}{NewLine}{Exception}");

    private readonly TextWriter _output;
    private readonly Func<LogEventLevel, bool> _takes;

    public StandardErrorSink(TextWriter output, Func<LogEventLevel, bool> takes)
    {
        _output = output;
        _takes = takes;
    }

    public void Emit(LogEvent logEvent)
    {
        if (_takes(logEvent.Level))
        {
            Format.Format(logEvent, _output);
            _output.Flush();
        }
    }
}
