using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Storage;

namespace Game.Tests;

/// <summary>
/// A fresh headless engine and fresh game stores for one test: settings in memory (with the flushes
/// counted), the log captured, and text resources read from a temporary content folder.
/// </summary>
public sealed class GameTestWorld : IDisposable
{
    private TempFolder? _content;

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
            _content = new TempFolder();
            _content.Write(ContentPaths.CatalogFileName, """{"entries":[]}""");
            ContentPaths.UseRoot(_content.Path);
        }
        _content.Write(Path.Combine(TextResources.FolderName, name + ".json"), text);
    }

    /// <inheritdoc cref="HeadlessHost.RunUntilDone"/>
    public T Await<T>(Task<T> task, TimeSpan limit)
    {
        Host.RunUntilDone(task, limit);
        return task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="HeadlessHost.RunUntilDone"/>
    public void Await(Task task, TimeSpan limit) => Host.RunUntilDone(task, limit);

    public void Dispose()
    {
        Host.Dispose();
        _content?.Dispose();
    }

    /// <summary>Settings in memory that count how often they were flushed to lasting storage.</summary>
    public sealed class CountingSettingsStore : MemorySettingsStore
    {
        public int Saves { get; private set; }
        public override void Save() => Saves++;
    }
}
