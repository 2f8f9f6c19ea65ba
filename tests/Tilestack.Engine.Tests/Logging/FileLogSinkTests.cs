/*
 * Runs FileLogSink against real files. xunit makes a new instance for each test, so each one
 * starts with its own TempFolder and disposes it at the end. The tests write through the sink and
 * read the file back with ReadShared, which works while the sink is still open.
 */
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static string ReadShared(string path)
    {
        // The sink can still have the file open for writing, so the reader must allow other
        // writers or the open may be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void Each_line_is_on_disk_with_its_time_and_level_before_the_sink_is_closed()
    {
        using var sink = new FileLogSink(_folder.File("logs/tilestack.log"), () => new DateTime(2026, 12, 27, 9, 5, 3, 42));
        sink.Write(LogLevel.Warning, "low on coins");
        sink.Write(LogLevel.Error, "broken");

        Assert.Equal(
            "2026-12-27 09:05:03.042 [Warning] low on coins" + Environment.NewLine +
            "2026-12-27 09:05:03.042 [Error] broken" + Environment.NewLine,
            ReadShared(_folder.File("logs/tilestack.log")));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_turns_the_sink_silent_instead_of_throwing()
    {
        // A file already has the folder's name, so no log can be created beneath it.
        _folder.Write("blocker", "a file where the log folder should be");
        using var sink = new FileLogSink(_folder.File("blocker/tilestack.log"));

        sink.Write(LogLevel.Error, "nowhere to go");

        Assert.False(sink.IsWriting);
    }

    [Fact]
    public void A_large_old_log_is_moved_aside_when_the_sink_opens()
    {
        // One byte past MaxBytes; the same length must turn up under OldFileName.
        var path = _folder.Write("tilestack.log", new string('x', (int)FileLogSink.MaxBytes + 1));
        using (var sink = FileLogSink.InFolder(_folder.Path)) sink.Write(LogLevel.Information, "fresh");

        Assert.EndsWith("fresh" + Environment.NewLine, ReadShared(path));
        Assert.True(new FileInfo(path).Length < 100);
        Assert.Equal(FileLogSink.MaxBytes + 1, new FileInfo(_folder.File(FileLogSink.OldFileName)).Length);
    }
}
