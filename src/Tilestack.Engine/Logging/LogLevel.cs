/*
 * Grades log entries; ConsoleLogSink drops Information and prints the other two.
 */
namespace Tilestack.Engine.Logging;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
