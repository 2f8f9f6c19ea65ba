using System.Text.Json;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Storage;

/// <summary>
/// Settings kept in <c>settings.json</c> in a folder. Changes are written at the end of the frame that
/// made them (<see cref="FlushChanges"/>) and at once by <see cref="Save"/>, always atomically. A file
/// that cannot be read is kept aside under a dated name and the game starts with empty settings; a value
/// in it that cannot be read is dropped alone, and a dated copy of the file as it was is kept. A write
/// that fails is logged and tried again at the next flush. After <see cref="WriteInBackground"/> the
/// writes leave the frame: the values are formatted at once and written on a worker thread, and
/// <see cref="CompleteWrites"/> waits for them.
/// </summary>
public sealed class JsonFileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";

    private readonly IFileSystem _files;
    private bool _dirty;
    private BackgroundWriter? _background;

    public JsonFileSettingsStore(string folder, IFileSystem? files = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _files = files ?? LocalFileSystem.Instance;
        ReadFile();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>True while changes wait for a write (also after a failed one).</summary>
    public bool HasPendingChanges => _dirty;

    /// <summary>Why the last write failed; null while writes succeed (and before the first one).</summary>
    public string? WriteFailure { get; private set; }

    public override void Save() => WriteFile();

    public override void FlushChanges()
    {
        TakeBackgroundOutcome();
        if (_dirty) WriteFile();
    }

    /// <summary>From now on the writes run on a worker thread; a failed one is still reported and retried at a flush.</summary>
    public void WriteInBackground() => _background ??= new BackgroundWriter(WriteText);

    /// <summary>Waits for the writes under way, then writes at once what is still pending (a failed write is tried once more).</summary>
    public void CompleteWrites()
    {
        _background?.WaitUntilIdle();
        TakeBackgroundOutcome();
        if (_dirty) WriteAtOnce(SettingsFile.Format(Values));
    }

    protected override void OnChanged() => _dirty = true;

    private void ReadFile()
    {
        try
        {
            // A temporary file left behind means a write never reached its rename: the old file stands.
            var temporary = AtomicFile.TemporaryPathOf(FilePath);
            if (_files.FileExists(temporary)) _files.Delete(temporary);
            if (!_files.FileExists(FilePath)) return;
            var reading = SettingsFile.Parse(_files.ReadAllText(FilePath));
            Load(reading.Values);
            if (reading.Dropped.Count > 0) KeepCopy(reading.Dropped);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            SetAside(e);
        }
    }

    private void SetAside(Exception reason)
    {
        Load([]);
        var aside = AsidePath();
        try
        {
            _files.Move(FilePath, aside);
            Log.Error($"The settings file {FilePath} could not be read ({reason.Message}); it was kept as {aside} and the game starts with empty settings.");
        }
        catch (Exception e)
        {
            Log.Error($"The settings file {FilePath} could not be read ({reason.Message}) nor kept aside ({e.Message}); the game starts with empty settings.");
        }
    }

    /// <summary>The next write would lose the dropped values for good: a copy of the file keeps them.</summary>
    private void KeepCopy(List<string> dropped)
    {
        string kept;
        try
        {
            var aside = AsidePath();
            _files.Copy(FilePath, aside);
            kept = $"the file as it was is kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kept = $"no copy of the file could be kept ({e.Message})";
        }
        foreach (var entry in dropped)
            Log.Error($"The setting {entry} in {FilePath} cannot be read and was dropped; {kept}.");
    }

    /// <summary>A dated name beside the settings file that is not taken yet.</summary>
    private string AsidePath()
    {
        var stamp = LocalClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = Path.Combine(Folder, $"settings.corrupt-{stamp}.json");
        for (var n = 2; _files.FileExists(aside); n++) aside = Path.Combine(Folder, $"settings.corrupt-{stamp}-{n}.json");
        return aside;
    }

    private void WriteFile()
    {
        var text = SettingsFile.Format(Values);
        if (_background is null)
        {
            WriteAtOnce(text);
            return;
        }
        // Pending no more unless the write fails, which a later flush learns.
        _dirty = false;
        _background.Submit(text);
    }

    private void WriteAtOnce(string text)
    {
        _dirty = false;
        Written(TryWrite(text));
    }

    private void TakeBackgroundOutcome()
    {
        if (_background?.TakeOutcome() is { } outcome) Written(outcome.Failure);
    }

    private void WriteText(string text)
    {
        _files.CreateDirectory(Folder);
        AtomicFile.Write(FilePath, text, _files);
    }

    private Exception? TryWrite(string text)
    {
        try { WriteText(text); }
        catch (Exception e) { return e; }
        return null;
    }

    private void Written(Exception? failure)
    {
        if (failure is null)
        {
            if (WriteFailure is not null) Log.Info($"Settings written to {FilePath} again.");
            WriteFailure = null;
            return;
        }
        _dirty = true;
        // Retried every frame: report the first failure of a run of them, not each one.
        if (WriteFailure is null) Log.Error($"Settings could not be written to {FilePath}: {failure.Message}. Retrying at the next flush.");
        WriteFailure = failure.Message;
    }
}
