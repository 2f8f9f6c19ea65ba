using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Tests.Hosting;

[Collection(EngineCollection.Name)]
public sealed class DesktopServicesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_chosen_data_folder_holds_the_log_and_the_settings_and_the_seed_is_applied()
    {
        var dataDir = _folder.File("data");
        using (DesktopServices.Start(dataDir, seed: 42))
        {
            Engine.Settings.SetInt("Coins", 3);
            _host.Step();
        }

        Assert.Equal(dataDir, Application.PersistentDataPath);
        Assert.Equal(42, GameRandom.Generator.CurrentSeed);
        Assert.Equal(3, new JsonFileSettingsStore(dataDir).GetInt("Coins"));
        Assert.Contains("random seed 42", File.ReadAllText(Path.Combine(dataDir, FileLogSink.FileName)));
    }
}
