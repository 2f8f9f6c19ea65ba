using System.Text.Json;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Storage;
using Utils;

namespace Tilestack.Desktop.Tests.Play.Coins;

/// <summary>What the coin journeys share: a data folder with quick videos and no interstitials, and the coins the game stored.</summary>
internal static class CoinJourney
{
    public const int VideoReward = 10;
    public const int FirstChest = 50;
    public static readonly int[] Multipliers = [2, 3, 5];

    /// <summary>A data folder whose videos fill at once and pay after a one-second card, with no interstitial between the steps.</summary>
    public static string Data(TempFolder folder, string? settings)
    {
        var data = folder.GameData(settings);
        folder.QuickVideos();
        folder.Write(Path.Combine("data", LocalRemoteConfigService.FileName), $$"""
            {"{{RemoteConfigConstants.AD_REWARD}}": {{VideoReward}}, "{{RemoteConfigConstants.INT_BETWEEN_GAMES_PROBABILITY}}": 0,
             "{{RemoteConfigConstants.INT_BACK_TO_MENU_PROBABILITY}}": 0, "{{RemoteConfigConstants.INT_BEFORE_START_PROBABILITY}}": 0,
             "{{RemoteConfigConstants.INT_RESTART_LEVEL_PROBABILITY}}": 0}
            """);
        return data;
    }

    public static int StoredInt(string data, string key)
    {
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, JsonFileSettingsStore.FileName)));
        return stored.RootElement.GetProperty("ints").GetProperty(key).GetInt32();
    }
}
