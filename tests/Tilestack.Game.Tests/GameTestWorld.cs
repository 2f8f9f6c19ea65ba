using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;

namespace Tilestack.Game.Tests;

/// <summary>
/// A fresh headless engine and fresh game stores for one test: settings in memory (with the flushes
/// counted), the log captured, and text resources read from a temporary content folder.
/// </summary>
public sealed class GameTestWorld : IDisposable
{
    private string? _content;

    public GameTestWorld()
    {
        Host = new HeadlessHost();
        Settings.UseStore(Store);
        Log.SetSinks(Logged);
    }

    public HeadlessHost Host { get; }
    public CountingSettingsStore Store { get; } = new();
    public CapturingLogSink Logged { get; } = new();

    /// <summary>Writes the text resource <paramref name="name"/> ("Levels/Easy" and the like) and uses the folder.</summary>
    public void WriteResource(string name, string text)
    {
        if (_content is null)
        {
            _content = Path.Combine(Path.GetTempPath(), "tilestack-game-tests-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_content);
            File.WriteAllText(Path.Combine(_content, ContentPaths.CatalogFileName), """{"entries":[]}""");
            ContentPaths.UseRoot(_content);
        }
        var file = Path.Combine(_content, TextResources.FolderName, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_content is not null)
        {
            try { Directory.Delete(_content, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Settings in memory that count how often they were flushed to lasting storage.</summary>
    public sealed class CountingSettingsStore : MemorySettingsStore
    {
        public int Saves { get; private set; }
        public override void Save() => Saves++;
    }
}
