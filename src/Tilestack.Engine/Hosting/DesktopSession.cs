using Tilestack.Engine.Logging;
using Tilestack.Engine.Storage;

namespace Tilestack.Engine.Hosting;

/// <summary>
/// What a real run holds in its data folder (the folder's lock, the log file, the settings file), from
/// <see cref="DesktopServices.Start"/> to the end of the program. Ending it writes what is pending and,
/// when the settings could not be written, says on standard error that the progress was not kept.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private readonly DataFolderLock? _folderLock;
    private readonly FileLogSink _log;
    private bool _ended;

    internal DesktopSession(DataFolderLock? folderLock, FileLogSink log, JsonFileSettingsStore settings)
    {
        _folderLock = folderLock;
        _log = log;
        Settings = settings;
    }

    public JsonFileSettingsStore Settings { get; }

    /// <summary>The run's log file in the data folder.</summary>
    public FileLogSink LogFile => _log;

    /// <summary>The line the program ends with when progress was lost; null when everything was kept.</summary>
    public string? UnsavedReport => Settings.WriteFailure is { } failure
        ? $"Progress was not kept: the settings could not be written to {Settings.FilePath} ({failure})."
        : null;

    public void Dispose()
    {
        if (_ended) return;
        _ended = true;
        Settings.CompleteWrites();
        if (UnsavedReport is { } report) Console.Error.WriteLine(report);
        Log.RemoveSink(_log);
        _log.Dispose();
        _folderLock?.Dispose();
    }
}
