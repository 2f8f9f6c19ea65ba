using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Services;
using Tilestack.Engine.Storage;

namespace Tilestack.Engine.Hosting;

/// <summary>
/// Puts the engine services of a real run in place: the data folder (the program's <c>--data-dir</c>)
/// held against a second copy of the game, the log file and the settings file in it, the notice shown
/// while progress cannot be kept, the local stand-ins of the outside services with their events file
/// there too, the remote values and the simulated ad network's settings read from files in the data
/// folder, and the random seed (<c>--seed</c>; from the clock when not given).
/// Assets, outside links and web requests already default to the real ones.
/// </summary>
public static class DesktopServices
{
    /// <returns>The session, to dispose when the program ends.</returns>
    /// <exception cref="DataFolderInUseException">Another running game holds the data folder.</exception>
    public static DesktopSession Start(string? dataDirectory = null, int? seed = null)
    {
        if (dataDirectory is not null) DataFolder.Use(dataDirectory);
        var folder = DataFolder.Path;
        var folderLock = Hold(folder);
        var sink = FileLogSink.InFolder(folder);
        Log.AddSink(sink);
        var settings = new JsonFileSettingsStore(folder);
        Settings.UseStore(settings);
        // Writes go to a worker thread: a durable write takes longer than a frame on many disks.
        settings.WriteInBackground();
        // A first write, there too, tells in the first frames, not at the player's first win, whether progress can be kept.
        settings.Save();
        UnsavedProgressNotice.Create(settings);
        LocalServices.Use(folder, ServiceKeys.Read());
        if (seed is { } fixedSeed) GameRandom.Seed(fixedSeed);
        RemoteConfig.UseService(LocalRemoteConfigService.InFolder(folder));
        AdNetwork.Use(new SimulatedAdNetwork(SimulatedAdSettings.InFolder(folder)));
        Log.Info($"Data folder {folder}; random seed {GameRandom.Generator.CurrentSeed}.");
        return new DesktopSession(folderLock, sink, settings);
    }

    /// <summary>Makes the folder and takes its lock; null when it cannot be written (nothing will be kept then).</summary>
    private static DataFolderLock? Hold(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return DataFolderLock.Acquire(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder {folder} cannot be written ({e.Message}); settings will not be kept.");
            return null;
        }
    }
}
