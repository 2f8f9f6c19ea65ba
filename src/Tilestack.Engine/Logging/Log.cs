namespace Tilestack.Engine.Logging;

/// <summary>The engine's log: information, warnings and errors fanned out to the registered sinks.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new() { new ConsoleLogSink() };

    public static void AddSink(ILogSink sink) => Sinks.Add(sink);
    public static void RemoveSink(ILogSink sink) => Sinks.Remove(sink);

    /// <summary>Replaces every sink (tests start from a clean capture).</summary>
    public static void SetSinks(params ILogSink[] sinks)
    {
        Sinks.Clear();
        Sinks.AddRange(sinks);
    }

    public static void Info(string message) => Write(LogLevel.Information, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception at error level with where it was caught.</summary>
    public static void Exception(Exception exception, string where) => Write(LogLevel.Error, $"{where}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        for (var i = 0; i < Sinks.Count; i++)
        {
            try { Sinks[i].Write(level, message); }
            catch (Exception) { /* a broken sink must not break the game or the other sinks */ }
        }
    }

    internal static void Reset() => SetSinks(new ConsoleLogSink());
}
