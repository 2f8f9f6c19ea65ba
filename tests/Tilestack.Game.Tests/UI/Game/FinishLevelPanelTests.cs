/*
 * Wins levels on a board of two tiles and checks what the finish panel pays, stores, shows and
 * reports, and where its buttons lead. Win taps both tiles, with time passing between them if
 * asked, and the test then reads or presses the panel found in the scene. Analytics services and
 * recording stores are put in after the board is built, so that they see only what the test
 * causes. The later tests cover double presses, the shop offer, reported levels and the bonus
 * video.
 */
using Advertising;
using Advertising.Tests;
using Game.Tests;
using LevelSystem;
using Scenes;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Services;
using Utils;

namespace UI.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class FinishLevelPanelTests
{
    /// <summary>
    /// The only pair on the board, so matching it wins the level.
    /// </summary>
    private static readonly (int X, int Y, int Z, int Face)[] Pair = [(0, 0, 0, 5), (4, 0, 0, 5)];

    /// <summary>
    /// Looked up afresh on each use, so after a scene change it may be another panel; a test that
    /// needs the same one keeps it in a local.
    /// </summary>
    private static FinishLevelPanel Panel => SceneManager.FindObjectOfType<FinishLevelPanel>()!;

    /// <summary>
    /// The time between the taps becomes the level time, in steps of a tenth of a second: 1.5
    /// seconds are 15 frames. With 0 no frame runs in between.
    /// </summary>
    private static void Win(BoardFixture board, float seconds = 0f)
    {
        board.Tap(0, 0, 0);
        if (seconds > 0) board.Host.Step((int)(seconds * 10), 0.1f);
        board.Tap(4, 0, 0);
    }

    /// <summary>
    /// The base is 3 coins and the difficulty counts 1, 2 or 3: Easy with one star gives 3 x 1 x 1
    /// = 3, Medium with two gives 3 x 2 x 2 = 12, Hard with three gives 3 x 3 x 3 = 27.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Easy, 1, 3)]
    [InlineData(LevelType.Medium, 2, 12)]
    [InlineData(LevelType.Hard, 3, 27)]
    public void A_win_pays_the_base_reward_times_the_stars_times_the_difficulty(LevelType type, int stars, int coins)
    {
        using var board = new BoardFixture(Pair);
        Assert.Equal(coins, FinishLevelPanel.GetCoinsForWin(type, stars));
    }

    [Fact]
    public void The_win_stores_the_record_pays_the_coins_and_shows_the_win_window_with_the_times()
    {
        using var board = new BoardFixture(Pair);
        var analytics = new RecordingAnalytics();
        Analytics.UseService(analytics);
        var before = CoinsLocalProvider.Instance.CoinsCount;
        Win(board, 1.5f);

        var record = StarsLocalProvider.Instance.GetLevelInfo(LevelType.Easy, 0);
        Assert.Equal(3, record.StarsCount);
        Assert.Equal(2, board.Settings.GetInt(Constants.CurrentPlayerLevel));
        // Three stars on Easy: 3 x 3 x 1 = 9.
        Assert.Equal(before + 9, CoinsLocalProvider.Instance.CoinsCount);
        Assert.Equal("+9", Panel._coinsPrizeView!.coinsPrizeText!.Text);
        Assert.True(Panel.winGameWindow!.IsShown);
        Assert.Equal(Localization.Get("Win/Title3"), Panel.winTextContainer!.Text);
        // The 1.5 seconds are cut to whole seconds, not rounded up. On a first win the best time
        // is the same as this one.
        Assert.Contains("00:01", Panel.timeText!.Text);
        Assert.Contains("00:01", Panel.bestTimeText!.Text);
        // The first-win count goes before the level end, and the coins are paid after both.
        Assert.Equal(["level_1()", "level_end(level=\"Easy_0\", earn_stars=3)", "earn_virtual_currency(coins=9, coins_sum=9)"], analytics.Lines);
    }

    [Fact]
    public void The_warm_up_while_the_level_loads_stores_and_shows_nothing_of_a_win()
    {
        using var board = new BoardFixture(Pair);
        board.Host.Step(3);

        // Asks for the key itself, since reading a missing value would not tell "never stored"
        // from an empty record.
        Assert.False(board.Settings.HasKey(Constants.LevelInfoKey));
        Assert.Equal(0, board.Settings.GetInt(Constants.CoinsPrefKey));
        Assert.False(Panel.IsShown || Panel.winGameWindow!.IsShown);
        Assert.Equal(0, StarsLocalProvider.Instance.GetLevelInfo(LevelType.Easy, 0).StarsCount);
    }

    [Fact]
    public void The_win_count_the_record_and_the_coins_reach_storage_together_in_one_save()
    {
        using var board = new BoardFixture(Pair);
        // Replaced only once the board is up, so saves made while loading are not counted. The new
        // store is empty, so the win count in it goes from 0 to 1.
        var store = new SavesRecordingStore();
        Settings.UseStore(store);
        Win(board);

        var saved = Assert.Single(store.Saved);
        Assert.Equal((1, 9), (saved.Wins, saved.Coins));
        Assert.Contains("\"StarsCount\":3", saved.Record);
    }

    [Fact]
    public void A_slower_win_with_fewer_stars_keeps_the_better_stars_and_stores_the_better_time()
    {
        using var board = new BoardFixture(Pair);
        // The stored record has two stars and 95 seconds. The win takes 80, so its time is better
        // although its stars are fewer, and the two values must be merged separately.
        StarsLocalProvider.Instance.SetLevelInfo(LevelType.Easy, new LevelInfo(2, TimeSpan.FromSeconds(95)), 0);
        var counted = board.Settings.GetInt(GlobalConstants.LevelReachedPrefsKey);
        Win(board, 80f);

        var record = StarsLocalProvider.Instance.GetLevelInfo(LevelType.Easy, 0);
        Assert.Equal(2, record.StarsCount);
        Assert.Equal("01:20", record.BestTime.Beautify());
        // The level was already won, so this win does not raise the count of first wins.
        Assert.Equal(counted, board.Settings.GetInt(GlobalConstants.LevelReachedPrefsKey));
    }

    [Fact]
    public void The_stored_best_time_is_whole_milliseconds_however_the_frames_add_up()
    {
        using var board = new BoardFixture(Pair);
        board.Tap(0, 0, 0);
        board.Host.Step(291, 1f / 60);          // 4.85 s of sixtieths, each a little longer as a float
        board.Tap(4, 0, 0);

        // An exact comparison: a time built from summed floats would miss 4850 ms by a few ticks
        // unless it is brought to whole milliseconds before it is stored.
        Assert.Equal(TimeSpan.FromMilliseconds(4850), StarsLocalProvider.Instance.GetLevelInfo(LevelType.Easy, 0).BestTime);
        Assert.Contains("\"BestTime\":\"00:00:04.8500000\"", board.Settings.GetString(Constants.LevelInfoKey));
    }

    /// <summary>
    /// The argument is the count before the win, so 0 sends "level_1", 2 sends "level_3" and 6
    /// sends "level_7". A count of 4 makes this the fifth win, which sends no milestone but opens
    /// the rating prompt.
    /// </summary>
    [Theory]
    [InlineData(0, "level_1", false)]
    [InlineData(2, "level_3", false)]
    [InlineData(3, null, false)]
    [InlineData(4, null, true)]
    [InlineData(6, "level_7", false)]
    public void A_first_time_win_counts_sends_the_milestones_and_the_fifth_opens_the_rating_prompt(int before, string? milestone, bool rating)
    {
        using var board = new BoardFixture(Pair);
        var analytics = new RecordingAnalytics();
        Analytics.UseService(analytics);
        board.Settings.SetInt(GlobalConstants.LevelReachedPrefsKey, before);
        Win(board);

        Assert.Equal(before + 1, board.Settings.GetInt(GlobalConstants.LevelReachedPrefsKey));
        // The length limit drops longer names such as "level_Easy_100_reached". "level_end" has
        // exactly nine letters and passes it, so it is excluded by name.
        Assert.Equal(milestone is null ? [] : [milestone], analytics.Events.Select(e => e.Name).Where(n => n.StartsWith("level_") && n.Length <= 9 && n != "level_end"));
        Assert.Equal(rating, SceneManager.FindObjectOfType<RateUsPanel>()!.window!.ActiveSelf);
    }

    /// <summary>
    /// The win has moved the position to 2. Next leaves it there and replay takes it back to 1; a
    /// second replay press that counted would make it 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_double_press_of_next_or_replay_loads_once_and_steps_the_position_back_at_most_once(bool next, int position)
    {
        using var board = new BoardFixture(Pair);
        var firstScene = SceneManager.ActiveScene;
        Win(board);
        var panel = Panel;
        // Worked out before the presses, from the position the win left behind. Only type and ID
        // are compared at the end.
        var expected = next ? SequenceOfLevels.Instance!.GetNextLevel() : new LevelSequenceItem(0, LevelType.Easy, 0);

        for (var press = 0; press < 2; press++)
        {
            if (next) panel.LoadNextLevel();
            else panel.RepeatLevel();
        }
        // The change is told by the scene object, with 120 frames as the limit of the wait.
        board.Host.RunUntil(() => SceneManager.ActiveScene != firstScene, maxFrames: 120);

        Assert.Equal(GameScene.SceneName, SceneManager.ActiveScene!.Name);
        Assert.Equal(position, board.Settings.GetInt(Constants.CurrentPlayerLevel));
        // Two presses of next raise the counter once, and replay does not raise it at all.
        Assert.Equal(next ? 1 : 0, board.Settings.GetInt(GlobalConstants.CounterToShowAdShopBannerKey));
        Assert.Equal((expected.Type, expected.ID), (CurrentLevelDataProvider.Instance.LevelType, CurrentLevelDataProvider.Instance.LevelIndex));
    }

    /// <summary>
    /// The offer needs at least 1000 coins and a counter that has reached the threshold: 4 of 5 is
    /// too few, 5 of 5 is enough, and 0 of 0 makes the first chance count.
    /// </summary>
    [Theory]
    [InlineData(999, 0, 0, false)]
    [InlineData(1000, 0, 0, true)]
    [InlineData(1000, 4, 5, false)]
    [InlineData(1000, 5, 5, true)]
    public void With_enough_coins_the_shop_offer_shows_at_the_first_chance_then_every_fifth_press(int coins, int counter, int threshold, bool offer)
    {
        using var board = new BoardFixture(Pair);
        Win(board);
        // Adds the difference to reach the exact total, because the win has already paid: after 9
        // coins, 991 more make 1000.
        CoinsLocalProvider.Instance.AddCoins(coins - CoinsLocalProvider.Instance.CoinsCount);
        board.Settings.SetInt(GlobalConstants.CounterToShowAdShopBannerKey, counter);
        board.Settings.SetInt(GlobalConstants.ToShowAdShopBannerKey, threshold);
        var panel = Panel;

        panel.LoadNextLevel();

        Assert.Equal(offer, panel.AdShopBannerWindow!.IsShown);
        Assert.Equal(offer, !panel.winGameWindow!.IsShown);
        // An offer sets the counter back to 0 and raises the threshold by 5; without one the
        // counter goes up by one and the threshold stays.
        Assert.Equal(offer ? 0 : counter + 1, board.Settings.GetInt(GlobalConstants.CounterToShowAdShopBannerKey));
        Assert.Equal(offer ? threshold + 5 : threshold, board.Settings.GetInt(GlobalConstants.ToShowAdShopBannerKey));
        // The offer holds the next level back, and the load starts only when the banner is closed.
        Assert.Equal(!offer, GameLoaderIsLoading);
        if (!offer) return;
        panel.AdShopBannerWindow.GetComponent<AdShopBanner>()!.ClosePressButton();
        Assert.True(GameLoaderIsLoading);
    }

    /// <summary>
    /// Columns: level won, level won before, expected events, next button visible. Indexes count
    /// from 0, so 99 is the hundredth level. An earlier win further on, at 120, suppresses the
    /// report, while one at 0 does not. The pack's last level has its own event and hides the next
    /// button.
    /// </summary>
    public static TheoryData<int?, int?, string[], bool> Reached => new()
    {
        { 99, null, ["level_Easy_100_reached"], true },
        { 99, 120, [], true },
        { 98, null, [], true },
        { 139, 0, ["level_Easy_140_reached"], true },
        { null, null, ["level_max_Easy_reached"], false },
    };

    /// <param name="index">The level won; null for the pack's last level.</param>
    /// <param name="stored">The index of a level already won, if any.</param>
    [Theory]
    [MemberData(nameof(Reached))]
    public void A_first_win_past_a_conversion_level_or_of_the_last_level_is_reported(int? index, int? stored, string[] events, bool next)
    {
        using var board = new BoardFixture(Pair);
        var levels = LocalDataProvider.Instance.GetLevels(LevelType.Easy).Result;
        var won = index ?? levels.Count - 1;
        // Makes the chosen level the current one without playing it; calling Show below then
        // stands for the win.
        CurrentLevelDataProvider.Instance.SetLevelData(LevelType.Easy, levels[won], won);
        if (stored is { } other) StarsLocalProvider.Instance.SetLevelInfo(LevelType.Easy, new LevelInfo(1, TimeSpan.FromSeconds(50)), other);
        var analytics = new RecordingAnalytics();
        Analytics.UseService(analytics);

        Panel.Show();

        // Keeps only names ending in "_reached", because the same win may also send milestones
        // such as "level_1".
        Assert.Equal(events, analytics.Events.Select(e => e.Name).Where(n => n.EndsWith("_reached", StringComparison.Ordinal)));
        Assert.Equal(next, Panel._nextButton!.ActiveSelf);
    }

    [Fact]
    public void The_bonus_video_pays_only_the_difference_once_and_a_second_press_starts_no_second_video()
    {
        using var level = new RewardedLevel();
        Win(level.Board);
        var gauge = Panel.bonusMultiplierView!;
        // The button is pressed only once the gauge is sweeping, which takes some frames after the
        // win.
        level.Board.Host.RunUntil(() => gauge.IsSweeping, maxFrames: 120);
        var afterWin = CoinsLocalProvider.Instance.CoinsCount;

        gauge._button!.Click();
        gauge._button.Click();
        Assert.Equal(1, level.VideosShown);
        // The bonus is the whole new prize, including the coins already paid. With 9 earned and a
        // bonus of 18, the balance would grow by 9 while the label shows "+18".
        var bonus = gauge.CurrentWinningCoins;
        Assert.True(bonus > Panel.EarnedCoins);
        level.WatchVideo(nameof(RewardedAdPlace.win_screen));
        // Raises the reward once more for the same place, and the balance below must not grow a
        // second time.
        level.Network.RaiseRewarded(nameof(RewardedAdPlace.win_screen));

        Assert.Equal(afterWin + bonus - Panel.EarnedCoins, CoinsLocalProvider.Instance.CoinsCount);
        Assert.Equal("+" + bonus, Panel._coinsPrizeView!.coinsPrizeText!.Text);
        Assert.True(gauge._receivedText!.GameObject.ActiveSelf);
        Assert.Equal(1, level.VideosShown);
    }

    private static bool GameLoaderIsLoading => Loaders.GameLoader.Instance!.IsLoading;

    /// <summary>Keeps what each save would write of the win's stored values.</summary>
    private sealed class SavesRecordingStore : Tilestack.Engine.Storage.MemorySettingsStore
    {
        /// <summary>
        /// Each entry holds the values as they are at the moment of that save, so a save made
        /// between two of the win's writes would show up as an extra, incomplete entry.
        /// </summary>
        public List<(int Wins, int Coins, string Record)> Saved { get; } = new();

        public override void Save() =>
            Saved.Add((GetInt(GlobalConstants.LevelReachedPrefsKey), GetInt(Constants.CoinsPrefKey), GetString(Constants.LevelInfoKey)));
    }
}
