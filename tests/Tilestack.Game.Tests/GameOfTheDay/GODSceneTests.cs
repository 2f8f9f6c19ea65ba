/*
 * Plays the daily level's scene from the first tile to the win window: the countdown bar, the
 * prize and its gauge, the windows and the back key. The constructor loads the scene on a board
 * with a single pair, then replaces analytics and the clock and looks up the timer, the window
 * manager and the finish panel. Win and Escape drive the scene through taps and key events, and
 * many results are read from the recorded analytics lines. The settings, coins and services are
 * static, so each test builds its own board.
 */
using Advertising;
using Game.Tests;
using LevelSystem;
using Scenes;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Services;
using Tilestack.Engine.Timing;
using UI.Game;
using Utils;

namespace GameOfTheDay.Tests;

/// <summary>The daily level's scene headless, on a board of one pair (a bar of 5 s).</summary>
[Collection(GameCollection.Name)]
public sealed class GODSceneTests : IDisposable
{
    /// <summary>
    /// Seconds per frame in the countdown tests: ten steps are one second.
    /// </summary>
    private const float Frame = 0.1f;
    private readonly RecordingAnalytics _analytics = new();
    private readonly TempFolder _folder = new();
    private readonly BoardFixture _board;
    private readonly GODTimer _timer;
    private readonly GODUIManager _manager;
    private readonly GODFinishLevelPanel _panel;

    public GODSceneTests()
    {
        _board = new BoardFixture(LevelType.GOD, BoardFixture.Cells((0, 0, 0, 1), (4, 0, 0, 1)),
            assets: loader =>
            {
                loader.Register("UI_Menu", TestSprites.Atlas("UI_Menu"));
                loader.Register(GODScene.RewardsAtlas, TestSprites.Atlas(GODScene.RewardsAtlas));
            },
            scene: GODScene.SceneName);
        // The board's fresh engine starts with its own services: these come after it.
        Analytics.UseService(_analytics);
        LocalClock.Use(new FakeLocalClock(new DateTime(2026, 3, 14, 18, 30, 5)));
        _timer = SceneManager.FindObjectOfType<GODTimer>()!;
        _manager = SceneManager.FindObjectOfType<GODUIManager>()!;
        _panel = SceneManager.FindObjectOfType<GODFinishLevelPanel>()!;
        _board.Host.Step();
    }

    public void Dispose()
    {
        _board.Dispose();
        _folder.Dispose();
    }

    /// <summary>Puts the remote values of <paramref name="overrides"/> (the JSON of the overrides file) in force.</summary>
    private void UseRemoteValues(string overrides)
    {
        // The file has to be written before the fetch reads it, and fetched values count only once
        // activated. Call this before Win, so that the prize is worked out with the new values.
        _folder.Write(LocalRemoteConfigService.FileName, overrides);
        var remote = LocalRemoteConfigService.InFolder(_folder.Path);
        remote.FetchAsync().Wait();
        remote.ActivateAsync().Wait();
        RemoteConfig.UseService(remote);
    }

    private void Win()
    {
        // Clears the only pair. No frame runs between the two taps, so the bar loses nothing
        // between the first tile and the last.
        _board.Tap(0, 0, 0);
        _board.Tap(4, 0, 0);
        _board.Host.RunUntil(() => _panel.IsShown, maxFrames: 200);
    }

    private void Escape()
    {
        // Press and release get a frame each, so a second call is seen as a new key press and not
        // as a key still held.
        InputFeed.KeyDown(Key.Escape);
        _board.Host.Step();
        InputFeed.KeyUp(Key.Escape);
        _board.Host.Step();
    }

    [Fact]
    public void The_bar_is_full_until_the_first_tile_then_runs_down_but_stands_still_in_the_settings()
    {
        Assert.Equal(GameWindowState.InGame, _manager.CurrentWindowState);
        _board.Host.Step(20, Frame);
        // Two seconds have passed and the bar is untouched: two tiles at 2.5 s each make 5.
        Assert.Equal(5f, _timer.Value);

        _board.Tap(0, 0, 0);
        _board.Host.Step(10, Frame);
        // One second off the 5, with a tolerance of one frame either way.
        Assert.InRange(_timer.Value, 3.9f, 4.1f);

        _manager.OpenSettings();
        var held = _timer.Value;
        _board.Host.Step(10, Frame);
        Assert.Equal(held, _timer.Value);
        Assert.Equal(GameWindowState.Settings, _manager.CurrentWindowState);

        _manager.CloseSettings();
        _board.Host.Step(10, Frame);
        Assert.InRange(_timer.Value, held - 1.1f, held - 0.9f);
    }

    [Fact]
    public void Opening_and_closing_the_settings_before_any_tile_starts_the_countdown()
    {
        _manager.OpenSettings();
        _manager.CloseSettings();
        _board.Host.Step(10, Frame);
        // Closing the settings is enough to launch the timer; no tile has been tapped here.
        Assert.True(_timer.IsLaunched);
        Assert.True(_timer.Value < 5f);
    }

    [Fact]
    public void A_win_stores_the_day_before_it_pays_the_full_bar_once_and_reports_it()
    {
        var coinsBefore = CoinsLocalProvider.Instance.CoinsCount;
        string? dayWhenPaid = null;
        // Reads the stored day at the moment the coins change, and ??= keeps the first reading.
        // Had the win been paid before it was stored, the day would not be there yet.
        CoinsLocalProvider.Instance.OnCoinsCountChanged += _ => dayWhenPaid ??= Settings.GetString(GlobalConstants.LastGameDayPrefsKey);

        Win();
        _panel.Show(); // a second notice pays nothing more

        Assert.Equal("2026-03-14", dayWhenPaid);
        Assert.Equal(200, _panel.Prize);
        Assert.Equal(coinsBefore + 200, CoinsLocalProvider.Instance.CoinsCount);
        Assert.Equal("+200", _panel.coinsPrizeView!.coinsPrizeText!.Text);
        Assert.True(_panel.winGameWindow!.ActiveSelf);
        Assert.False(_timer.IsLaunched);
        Assert.Equal(GameWindowState.InGame, _manager.CurrentWindowState);
        // The exact list also proves that the second Show reported nothing again, and that the
        // window's view is logged before the end of the level.
        Assert.Equal(["screen_view(screen_name=\"win_window_god\", screen_class=\"custom\")", "god_end(level=0)"],
            _analytics.Lines.Where(l => l.Contains("god", StringComparison.Ordinal)));
        Assert.True(GODDays.IsLastPlayedDayEqual(LocalClock.Now));
    }

    [Fact]
    public void The_gauge_enters_half_a_second_after_the_win_and_sweeps_over_the_prize()
    {
        Win();
        _board.Host.RunFor(0.3);
        // 0.3 s after the win is before the entry at 0.5 s; the next 0.6 s reach 0.9 s, when the
        // sweep is running.
        Assert.False(_panel.bonusMultiplierView!.IsSweeping);
        _board.Host.RunFor(0.6);
        Assert.True(_panel.bonusMultiplierView.IsSweeping);
        Assert.Equal(400, _panel.bonusMultiplierView.CurrentWinningCoins); // the first zone doubles it
    }

    [Fact]
    public void A_press_on_the_gauge_asks_once_for_a_video_that_pays_the_gauges_amount()
    {
        Win();
        // The gauge enters 0.5 s after the win, so by now it is there to be pressed.
        _board.Host.RunFor(0.9);
        var gauge = _panel.bonusMultiplierView!;
        gauge._button!.Click();
        gauge._button.Click();

        var ads = SceneManager.FindObjectOfType<GODRewardedAdController>()!;
        Assert.Equal(gauge.CurrentWinningCoins, ads.CoinsCount);
        // Both clicks fall in the same frame, and the second must not ask again.
        Assert.Single(_analytics.Lines, l => l.Contains("ad_screen_god", StringComparison.Ordinal));
    }

    [Fact]
    public void The_remote_multiplier_scales_the_prize()
    {
        UseRemoteValues("""{"god_multiplier": 3}""");
        Win();
        // Three times the 200 coins of a full bar.
        Assert.Equal(600, _panel.Prize);
    }

    [Fact]
    public void The_back_key_opens_the_leave_confirmation_over_the_win_and_a_second_one_leaves()
    {
        Win();
        Escape();
        Assert.Equal(GameWindowState.BackToMainMenuConfirm, _manager.CurrentWindowState);
        Assert.True(_manager.escapeGamePanel!.ActiveSelf);

        Escape();
        // The recorded view of the main menu is the sign that the scene was left.
        Assert.Contains("screen_view(screen_name=\"main_menu\", screen_class=\"custom\")", _analytics.Lines);
    }

    [Fact]
    public void The_back_key_closes_the_settings_and_the_language_window_to_where_they_were_opened_from()
    {
        _manager.OpenSettings();
        _manager.LanguageWindowIsShown();
        Assert.Equal(GameWindowState.LanguageWindow, _manager.CurrentWindowState);

        // Each press closes just the topmost window and restores the state below it:
        // LanguageWindow to Settings, then Settings to InGame.
        Escape();
        Assert.False(_manager._languageWindow!.GameObject.ActiveSelf);
        Assert.Equal(GameWindowState.Settings, _manager.CurrentWindowState);

        Escape();
        Assert.False(_manager.settingsPanel!.ActiveSelf);
        Assert.Equal(GameWindowState.InGame, _manager.CurrentWindowState);

        // With nothing open, the key brings up the leave confirmation instead; OnReturnToGame
        // dismisses it and play goes on.
        Escape();
        _manager.OnReturnToGame();
        Assert.False(_manager.escapeGamePanel!.ActiveSelf);
        Assert.Equal(GameWindowState.InGame, _manager.CurrentWindowState);
    }

    [Fact]
    public void The_menu_button_of_the_win_window_acts_once()
    {
        Win();
        _panel.ReturnToMainMenu();
        // Repeated once in the same frame and once five frames later, so the guard must outlast
        // the frame of the first press.
        _panel.ReturnToMainMenu();
        _board.Host.Step(5);
        _panel.ReturnToMainMenu();
        Assert.Single(_analytics.Lines, l => l.Contains("main_menu", StringComparison.Ordinal));
    }
}

