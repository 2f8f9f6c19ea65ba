/*
 * Drives the remote config manager in a headless world and checks which of its flags rise and what
 * RemoteConfigValues.GetInt then answers. Each test builds its own AdsFixture, passing the text of
 * the overrides file where it matters, and the tests that read values call FetchRemoteValues
 * first, because the defaults and overrides come in only through that step. The manager is reached
 * through a static Instance and the values through static calls, so a fixture has to be disposed
 * before the next test builds its own.
 */
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Utils;

namespace Advertising.Tests;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel, which the static Instance and
/// GetInt need.
/// </summary>
[Collection(Game.Tests.GameCollection.Name)]
public sealed class RemoteConfigManagerTests
{
    [Fact]
    public void Nothing_is_registered_or_raised_until_the_analytics_check_has_passed()
    {
        using var ads = new AdsFixture("""{"base_level_reward": 9}""");
        // Thirty frames pass without FetchRemoteValues, so the override is there to be read but
        // time alone must not start the fetch.
        ads.World.Host.Step(30);

        Assert.Empty(ads.Manager.defaults);
        Assert.False(ads.Manager.DefaultValusesIsSaved || ads.Manager.FetchIsComplete || ads.Manager.ValuesIsNotLoaded || ads.Manager.ValuesIsLoaded);
    }

    [Fact]
    public void A_file_of_overrides_is_fetched_and_activated_and_every_flag_of_success_rises()
    {
        using var ads = new AdsFixture("""{"base_level_reward": 9, "int_between_games_probability": 75}""");
        // Set before the fetch so that it is registered as the default: the file does not name
        // this chance, so 12 must come back both from the defaults and from GetInt.
        ads.Interstitials.adProbabilityOnRestartLevel = 12;

        ads.FetchRemoteValues();

        var manager = ads.Manager;
        Assert.True(manager.FetchIsComplete && manager.DefaultValusesIsSaved && manager.ValuesIsLoaded);
        Assert.False(manager.ValuesIsNotLoaded);
        // The sequences are compared in order, so the defaults must be registered in the order of
        // RemoteConfigKeys.All.
        Assert.Equal(RemoteConfigKeys.All.Select(k => k.Name), manager.defaults.Keys);
        Assert.Equal(12, manager.defaults[RemoteConfigConstants.INT_RESTART_LEVEL_PROBABILITY]);
        // 9 and 75 come from the file; 12 and 10 are defaults, as the file names neither key.
        Assert.Equal(9, RemoteConfigValues.GetInt(RemoteConfigConstants.BASE_WIN_LEVEL_REWARD));
        Assert.Equal(75, RemoteConfigValues.GetInt(RemoteConfigConstants.INT_BETWEEN_GAMES_PROBABILITY));
        Assert.Equal(12, RemoteConfigValues.GetInt(RemoteConfigConstants.INT_RESTART_LEVEL_PROBABILITY));
        Assert.Equal(10, RemoteConfigValues.GetInt(RemoteConfigConstants.AD_REWARD));
        Assert.Contains("Remote data loaded and ready for use!", ads.World.Logged.At(LogLevel.Information));
    }

    /// <summary>
    /// The second row is JSON cut off after the colon, so it cannot be parsed, while null stands
    /// for no file.
    /// </summary>
    [Theory]
    [InlineData(null, LogLevel.Information, "No remote values are kept for the game; the defaults stay.")]
    [InlineData("{ \"base_level_reward\": ", LogLevel.Error, "FetchComplete was unsuccessful\nLastFetchStatus: Failure")]
    public void An_absent_or_broken_file_ends_the_fetch_not_loaded_and_the_defaults_are_read_and_only_the_broken_one_is_an_error(
        string? file, LogLevel level, string line)
    {
        using var ads = new AdsFixture(file);

        ads.FetchRemoteValues();

        var manager = ads.Manager;
        Assert.True(manager.ValuesIsNotLoaded && manager.DefaultValusesIsSaved);
        Assert.False(manager.FetchIsComplete || manager.ValuesIsLoaded);
        Assert.Equal(3, RemoteConfigValues.GetInt(RemoteConfigConstants.BASE_WIN_LEVEL_REWARD));
        Assert.Equal(ads.Interstitials.adProbabilityBetweenGames, RemoteConfigValues.GetInt(RemoteConfigConstants.INT_BETWEEN_GAMES_PROBABILITY));
        Assert.Contains(line, ads.World.Logged.At(level));
        // Checked both ways: the absent file must log no error at all, the broken one at least
        // one.
        Assert.Equal(level == LogLevel.Error, ads.World.Logged.At(LogLevel.Error).Any());
    }

    /// <summary>
    /// Chances are clamped: 101 gives 100 and -1 gives 0. The large numbers catch a cast that wraps
    /// at 32 bits: -2147483649 would become 2147483647 and clamp to 100 instead of 0, and
    /// 4294967396 (2^32 + 100) would pass as a reward of 100 instead of falling back to 3.
    /// </summary>
    [Theory]
    [InlineData("\"int_back_to_menu_probability\": 101", RemoteConfigConstants.INT_BACK_TO_MENU_PROBABILITY, 100, false)]
    [InlineData("\"int_back_to_menu_probability\": -1", RemoteConfigConstants.INT_BACK_TO_MENU_PROBABILITY, 0, false)]
    [InlineData("\"int_between_games_probability\": -2147483649", RemoteConfigConstants.INT_BETWEEN_GAMES_PROBABILITY, 0, false)]
    [InlineData("\"int_restart_level_probability\": 4294967396", RemoteConfigConstants.INT_RESTART_LEVEL_PROBABILITY, 100, false)]
    [InlineData("\"int_before_start_probability\": \"never\"", RemoteConfigConstants.INT_BEFORE_START_PROBABILITY, 20, true)]
    [InlineData("\"int_back_to_menu_probability\": 100", RemoteConfigConstants.INT_BACK_TO_MENU_PROBABILITY, 100, false)]
    [InlineData("\"rewarded_ad_reward\": -5", RemoteConfigConstants.AD_REWARD, 10, true)]
    [InlineData("\"rewarded_ad_reward\": \"lots\"", RemoteConfigConstants.AD_REWARD, 10, true)]
    [InlineData("\"rewarded_ad_reward\": 2.5", RemoteConfigConstants.AD_REWARD, 10, true)]
    [InlineData("\"rewarded_ad_reward\": \" 25 \"", RemoteConfigConstants.AD_REWARD, 25, false)]
    [InlineData("\"base_level_reward\": 4294967396", RemoteConfigConstants.BASE_WIN_LEVEL_REWARD, 3, true)]
    [InlineData("\"base_level_reward\": 2147483648", RemoteConfigConstants.BASE_WIN_LEVEL_REWARD, 3, true)]
    [InlineData("\"price_multiplier\": 0", RemoteConfigConstants.PRICE_MULTIPLIER, 0, false)]
    public void A_value_that_is_no_whole_number_or_out_of_range_falls_back_to_the_default_with_one_warning_and_a_chance_is_held_to_0_to_100(string pair, string key, int expected, bool warns)
    {
        using var ads = new AdsFixture("{" + pair + "}");
        ads.FetchRemoteValues();
        // Counted after the fetch, so that only warnings raised by the two reads below are judged.
        var warnings = ads.World.Logged.At(LogLevel.Warning).Count();

        Assert.Equal(expected, RemoteConfigValues.GetInt(key));
        // The second read must give the same answer without warning again.
        Assert.Equal(expected, RemoteConfigValues.GetInt(key));

        var added = ads.World.Logged.At(LogLevel.Warning).Skip(warnings).ToList();
        Assert.Equal(warns ? 1 : 0, added.Count(m => m.Contains(key)));
    }

    [Fact]
    public void A_later_manager_destroys_itself_and_the_first_keeps_its_flags()
    {
        using var ads = new AdsFixture();
        ads.FetchRemoteValues();

        var later = new GameObject("RemoteConfigManager").AddComponent<RemoteConfigManager>();
        // Gives the second manager a frame to run in before its destruction is checked.
        ads.World.Host.Step();

        Assert.True(later.IsDestroyed);
        Assert.Same(ads.Manager, RemoteConfigManager.Instance);
        Assert.True(RemoteConfigManager.Instance!.DefaultValusesIsSaved);
    }
}
