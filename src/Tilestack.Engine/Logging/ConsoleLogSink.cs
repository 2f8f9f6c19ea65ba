namespace Tilestack.Engine.Logging;

/// <summary>
/// Writes warnings and errors to standard error, one line each: what a player at the console needs.
/// Information and the rest of a long entry (a stack trace) are left to the log file.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Information) return;
        var end = message.IndexOfAny(['\r', '\n']);
        Console.Error.WriteLine(end < 0 ? $"[{level}] {message}" : $"[{level}] {message[..end]} (more in the log file)");
    }
}
