using Tilestack.Engine.AdMediation;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Storage;

namespace Tilestack.Desktop.Tests.Harness;

public static class GameDataFolder
{
    /// <summary>
    /// Makes "data" in the folder for a run of the game and returns its path: an empty remote-values file,
    /// so the fetch succeeds; with <paramref name="settings"/> a stored settings file; with
    /// <paramref name="noAds"/> an ad network that fills no ad, so no card comes between the script's steps.
    /// </summary>
    public static string GameData(this TempFolder folder, string? settings = null, bool noAds = false)
    {
        folder.Write(Path.Combine("data", LocalRemoteConfigService.FileName), "{}");
        if (settings is not null) folder.Write(Path.Combine("data", JsonFileSettingsStore.FileName), settings);
        if (noAds) folder.Write(Path.Combine("data", SimulatedAdSettings.FileName), """{"fillRate": 0}""");
        return folder.File("data");
    }

    /// <summary>Gives the run of "data" an ad network whose videos fill at once and pay after a one-second card.</summary>
    public static void QuickVideos(this TempFolder folder) =>
        folder.Write(Path.Combine("data", SimulatedAdSettings.FileName), """{"fillRate": 1, "loadDelaySeconds": 0, "countdownSeconds": 1}""");
}
