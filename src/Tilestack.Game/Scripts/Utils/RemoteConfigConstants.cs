/*
 * Names the values that RemoteConfigValues.GetInt asks the service for, while RemoteConfigKeys
 * gives each name its range and default. A name without an entry there is read with no range check
 * and falls back to 0.
 */
namespace Utils;

/// <summary>Keys of the remotely tuned numbers.</summary>
public static class RemoteConfigConstants
{
    public const string INT_BACK_TO_MENU_PROBABILITY = "int_back_to_menu_probability";
    public const string INT_BEFORE_START_PROBABILITY = "int_before_start_probability";
    public const string INT_BETWEEN_GAMES_PROBABILITY = "int_between_games_probability";
    public const string INT_RESTART_LEVEL_PROBABILITY = "int_restart_level_probability";
    public const string PRICE_MULTIPLIER = "price_multiplier";
    public const string AD_REWARD = "rewarded_ad_reward";
    public const string BASE_WIN_LEVEL_REWARD = "base_level_reward";
    /// <summary>
    /// The text says multiplier where the constant says reward; its default is 1.
    /// </summary>
    public const string BASE_WIN_GOD_LEVEL_REWARD = "god_multiplier";
    public const string DAILY_REWARD_MULTIPLIER = "daily_reward_multiplier";
    public const string WHEEL_OF_FORTUNE_REWARDS_MULTIPLIER = "wof_multiplier";
}
