using System.Globalization;
using System.Text;

namespace Tilestack.Engine.Logging;

/// <summary>
/// Appends every line, with its time and level, to a log file and flushes it at once, so the file is
/// complete up to the last line when the game dies. A file that cannot be opened or written turns the
/// sink silent; it never throws into the game. A log grown past <see cref="MaxBytes"/> is moved to
/// <c>tilestack.old.log</c> when the sink opens.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "tilestack.log";
    public const string OldFileName = "tilestack.old.log";
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly Func<DateTime> _now;
    private StreamWriter? _writer;

    public FileLogSink(string path, Func<DateTime>? now = null)
    {
        Path = path;
        _now = now ?? (() => DateTime.Now);
        _writer = Open(path);
    }

    /// <summary>A sink writing <c>tilestack.log</c> in <paramref name="folder"/> (the data folder).</summary>
    public static FileLogSink InFolder(string folder) => new(System.IO.Path.Combine(folder, FileName));

    public string Path { get; }

    /// <summary>False once the file could not be opened or written.</summary>
    public bool IsWriting => _writer is not null;

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer is null) return;
            try
            {
                var stamp = _now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                _writer.WriteLine($"{stamp} [{level}] {message}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                GiveUp(e);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try { _writer?.Dispose(); }
            catch (IOException) { /* the last lines are lost; nothing else to do at shutdown */ }
            _writer = null;
        }
    }

    private static StreamWriter? Open(string path)
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
                var info = new FileInfo(path);
                if (info.Exists && info.Length > MaxBytes) File.Move(path, System.IO.Path.Combine(folder, OldFileName), overwrite: true);
            }
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"[Warning] The log file {path} cannot be opened ({e.Message}); logging to it is off.");
            return null;
        }
    }

    private void GiveUp(Exception reason)
    {
        Console.Error.WriteLine($"[Warning] The log file {Path} cannot be written ({reason.Message}); logging to it is off.");
        try { _writer?.Dispose(); }
        catch (Exception) { /* already failing */ }
        _writer = null;
    }
}
