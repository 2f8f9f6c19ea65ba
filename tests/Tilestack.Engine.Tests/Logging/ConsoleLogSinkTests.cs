/*
 * Swaps both console streams for string writers, sends ConsoleLogSink one message per level and
 * checks the text it printed.
 */
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Tests.Logging;

[Collection(EngineCollection.Name)]
public sealed class ConsoleLogSinkTests
{
    [Fact]
    public void Only_warnings_and_errors_reach_the_console_one_line_each()
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        // The console streams are shared by the whole process, so the finally block puts the old
        // writers back even when a write throws.
        var (outBefore, errorBefore) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            var sink = new ConsoleLogSink();
            sink.Write(LogLevel.Information, "level data read (marker-info)");
            sink.Write(LogLevel.Warning, "no sound device (marker-warning)");
            sink.Write(LogLevel.Error, "Boom (marker-error)\n   at Somewhere.Deep()");
        }
        finally
        {
            Console.SetOut(outBefore);
            Console.SetError(errorBefore);
        }

        Assert.DoesNotContain("marker-info", output.ToString() + errors);
        Assert.Contains("[Warning] no sound device (marker-warning)" + Environment.NewLine, errors.ToString());
        // Of a message with several lines only the first is expected, with a note that points to
        // the log file.
        Assert.Contains("[Error] Boom (marker-error) (more in the log file)" + Environment.NewLine, errors.ToString());
        Assert.DoesNotContain("Somewhere.Deep", errors.ToString());
    }
}
