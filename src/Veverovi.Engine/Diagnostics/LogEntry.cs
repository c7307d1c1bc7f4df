/*
 * Carries one log message with its level, and prints any exception on the lines below.
 */
namespace Veverovi.Engine.Diagnostics;

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception)
{
    public override string ToString() =>
        Exception is null ? $"[{Level}] {Message}" : $"[{Level}] {Message}{Environment.NewLine}{Exception}";
}
