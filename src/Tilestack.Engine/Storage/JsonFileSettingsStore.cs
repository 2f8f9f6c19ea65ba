using System.Text.Json;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Storage;

/// <summary>
/// Settings kept in <c>settings.json</c> in a folder. Changes are written at the end of the frame that
/// made them (<see cref="FlushChanges"/>) and at once by <see cref="Save"/>, always atomically. A file
/// that cannot be read is kept aside under a dated name and the game starts with empty settings; a value
/// in it that cannot be read is dropped alone, and a dated copy of the file as it was is kept. A write
/// that fails is logged and tried again at the next flush.
/// </summary>
public sealed class JsonFileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";

    private readonly IFileSystem _files;
    private bool _dirty;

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
        if (_dirty) WriteFile();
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
        try
        {
            _files.CreateDirectory(Folder);
            AtomicFile.Write(FilePath, SettingsFile.Format(Values), _files);
            _dirty = false;
            if (WriteFailure is not null) Log.Info($"Settings written to {FilePath} again.");
            WriteFailure = null;
        }
        catch (Exception e)
        {
            _dirty = true;
            // Retried every frame: report the first failure of a run of them, not each one.
            if (WriteFailure is null) Log.Error($"Settings could not be written to {FilePath}: {e.Message}. Retrying at the next flush.");
            WriteFailure = e.Message;
        }
    }
}
