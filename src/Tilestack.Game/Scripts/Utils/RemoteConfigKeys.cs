using Advertising;

namespace Utils;

/// <summary>
/// The ten remotely tuned numbers in the order their defaults are registered. The interstitial chances
/// default to the editor values of <see cref="InterstitialAdController"/>, read when asked for.
/// </summary>
public static class RemoteConfigKeys
{
    public static readonly IReadOnlyList<RemoteConfigKey> All =
    [
        Chance(RemoteConfigConstants.INT_BACK_TO_MENU_PROBABILITY, c => c.AdProbabilityBackToMenu),
        Chance(RemoteConfigConstants.INT_BEFORE_START_PROBABILITY, c => c.AdProbabilityBeforeStartNewGame),
        Chance(RemoteConfigConstants.INT_BETWEEN_GAMES_PROBABILITY, c => c.AdProbabilityBetweenGames),
        Chance(RemoteConfigConstants.INT_RESTART_LEVEL_PROBABILITY, c => c.AdProbabilityOnRestartLevel),
        new(RemoteConfigConstants.PRICE_MULTIPLIER, 0, 1000, () => 1),
        new(RemoteConfigConstants.AD_REWARD, 0, 100_000, () => 10),
        new(RemoteConfigConstants.BASE_WIN_LEVEL_REWARD, 0, 100_000, () => 3),
        new(RemoteConfigConstants.BASE_WIN_GOD_LEVEL_REWARD, 0, 1000, () => 1),
        new(RemoteConfigConstants.DAILY_REWARD_MULTIPLIER, 0, 1000, () => 1),
        new(RemoteConfigConstants.WHEEL_OF_FORTUNE_REWARDS_MULTIPLIER, 0, 1000, () => 1),
    ];

    public static RemoteConfigKey? Find(string name)
    {
        foreach (var key in All)
            if (key.Name == name) return key;
        return null;
    }

    /// <summary>A chance in percent, held to 0..100; without a controller to read it from, no interstitial is asked for.</summary>
    private static RemoteConfigKey Chance(string name, Func<InterstitialAdController, int> editorValue) =>
        new(name, 0, 100, () => InterstitialAdController.Instance is { } controller ? editorValue(controller) : 0, Clamped: true);
}
