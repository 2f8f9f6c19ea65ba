/*
 * Starts the desktop services on a temporary folder and checks what reaches the disk, the window
 * and the error stream. Setting changes are followed by host steps and, where a write must have
 * ended, by CompleteWrites, because writing happens on a worker thread. Failures are provoked by
 * putting a file or folder where the services need the other kind.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Storage;
using Tilestack.Engine.UI;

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

    /// <summary>
    /// Looks the notice up by its text each time it is read, so it reflects the scene as it stands
    /// after the latest step.
    /// </summary>
    private static bool NoticeShown => ObjectLocator.FindByText(UnsavedProgressNotice.Text) is not null;

    [Fact]
    public void The_chosen_data_folder_holds_the_log_and_the_settings_and_the_seed_is_applied()
    {
        var dataDir = _folder.File("data");
        using (var session = DesktopServices.Start(dataDir, seed: 42))
        {
            Engine.Settings.SetInt("Coins", 3);
            _host.Step();
            Assert.False(NoticeShown);
            Assert.Null(session.UnsavedReport);
        }

        Assert.Equal(dataDir, Application.PersistentDataPath);
        Assert.Equal(42, GameRandom.Generator.CurrentSeed);
        // A fresh store reads the value back from disk, after the session has ended, so a value
        // held only in memory would not pass.
        Assert.Equal(3, new JsonFileSettingsStore(dataDir).GetInt("Coins"));
        Assert.Contains("random seed 42", File.ReadAllText(Path.Combine(dataDir, FileLogSink.FileName)));
    }

    [Fact]
    public void A_second_start_on_a_held_folder_is_refused_and_the_folder_is_free_again_once_the_first_ends()
    {
        var dataDir = _folder.File("data");
        // The first session stays open while the second start is tried; the using then ends it,
        // which frees the folder for the start below.
        using (DesktopServices.Start(dataDir))
            Assert.Throws<DataFolderInUseException>(() => DesktopServices.Start(dataDir));

        using var again = DesktopServices.Start(dataDir);
        Assert.Null(again.UnsavedReport);
    }

    [Theory]
    [InlineData("data", "data")]                       // a file where the folder should be
    [InlineData("parent", "parent/data")]              // a file where a folder above it should be
    [InlineData("data/settings.json/x", "data")]       // a folder where the settings file should be
    public void A_data_folder_that_cannot_be_written_is_told_in_the_window_and_at_the_end(string inTheWay, string dataDir)
    {
        _folder.Write(inTheWay, "in the way");
        // Writing the file x and deleting it leaves an empty folder named settings.json, which
        // blocks the settings file of that name.
        if (inTheWay.EndsWith("/x", StringComparison.Ordinal)) File.Delete(_folder.File(inTheWay));

        var session = DesktopServices.Start(_folder.File(dataDir));
        Engine.Settings.SetInt("Coins", 3);
        session.Settings.CompleteWrites(); // the first write runs on a worker thread: let it end
        _host.Step();

        Assert.True(NoticeShown);
        Assert.Equal(3, Engine.Settings.GetInt("Coins"));     // the run goes on from memory
        Assert.StartsWith("Progress was not kept: the settings could not be written to ", session.UnsavedReport);
        var errors = new StringWriter();
        var before = Console.Error;
        // Disposing the session prints the report, so the error stream is captured just for that
        // call and put back even if it throws.
        Console.SetError(errors);
        try { session.Dispose(); }
        finally { Console.SetError(before); }
        Assert.Equal(session.UnsavedReport + Environment.NewLine, errors.ToString());
    }

    [Fact]
    public void The_notice_follows_the_writes_and_outlives_scene_loads()
    {
        var dataDir = _folder.File("data");
        using var session = DesktopServices.Start(dataDir);
        SceneManager.Register(0, new EmptyScene());
        var settingsFile = Path.Combine(dataDir, JsonFileSettingsStore.FileName);

        File.Delete(settingsFile);
        // A folder with the settings file's name makes the next write fail. The file has to go
        // first, as both cannot exist under one name.
        Directory.CreateDirectory(settingsFile);
        Engine.Settings.SetInt("Coins", 5);
        _host.Step();
        session.Settings.CompleteWrites(); // the write runs on a worker thread: let it end
        SceneManager.LoadScene("Empty");
        _host.Step();
        Assert.True(NoticeShown);

        Directory.Delete(settingsFile);
        // No setting is changed again: the step alone must bring about another write of the value
        // that failed earlier, which is then read back as 5.
        _host.Step();
        session.Settings.CompleteWrites();
        _host.Step(2);                    // the write learnt of at the end of one frame, the notice goes in the next
        Assert.False(NoticeShown);
        Assert.Equal(5, new JsonFileSettingsStore(dataDir).GetInt("Coins"));
        Assert.Null(session.UnsavedReport);
    }

    private sealed class EmptyScene : SceneDefinition
    {
        public override string Name => "Empty";
        public override void Build(SceneBuilder builder) { }
    }
}
