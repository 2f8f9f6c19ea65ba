using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Hosting;

/// <summary>
/// Puts the engine services of a real run in place: the data folder (the program's <c>--data-dir</c>),
/// the log file and the settings file in it, and the random seed (<c>--seed</c>; from the clock when
/// not given). Assets, outside links and web requests already default to the real ones.
/// </summary>
public static class DesktopServices
{
    /// <returns>The log file's sink, to dispose when the program ends.</returns>
    public static FileLogSink Start(string? dataDirectory = null, int? seed = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDirectory)) DataFolder.Use(dataDirectory);
        var folder = DataFolder.Path;
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder {folder} cannot be made ({e.Message}); settings will not be kept.");
        }
        var sink = FileLogSink.InFolder(folder);
        Log.AddSink(sink);
        Settings.UseStore(new JsonFileSettingsStore(folder));
        if (seed is { } fixedSeed) GameRandom.Seed(fixedSeed);
        Log.Info($"Data folder {folder}; random seed {GameRandom.Generator.CurrentSeed}.");
        return sink;
    }
}
