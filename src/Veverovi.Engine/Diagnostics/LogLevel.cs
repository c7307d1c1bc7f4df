/*
 * Grades log entries by severity, rising from Info to Error.
 */
namespace Veverovi.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
