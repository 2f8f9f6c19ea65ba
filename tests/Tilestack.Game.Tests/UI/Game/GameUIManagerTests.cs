/*
 * Drives the level screen headless and checks which window state is in front, which banner calls
 * reach the ad network, whether the level clock runs and what the skip control does. A test builds
 * its own LevelScreenRig, acts through its Do and BackKey or through the screen's own methods,
 * then reads the outcome from the screen, the recording network or the scene. Opening a level
 * already records one banner show, so tests that compare later banner calls clear the record
 * first. The rig owns the board and is disposed with the test.
 */
using Game.Tests;
using Tilestack.Engine;

namespace UI.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class GameUIManagerTests
{
    /// <summary>
    /// Has to match the text the recording network writes, arguments included. It is a constant
    /// because the filters below use it in an "is" pattern.
    /// </summary>
    private const string Show = "LoadBanner Adaptive Bottom";
    private const string Hide = "HideBanner";

    /// <summary>What the player does after the level opened → the state in front, and the banner calls after the first show.</summary>
    public static TheoryData<string[], GameWindowState, string[]> Steps => new()
    {
        { [], GameWindowState.InGame, [] },
        { ["back"], GameWindowState.BackToMainMenuConfirm, [] },
        { ["back", "return"], GameWindowState.InGame, [Show] },
        { ["settings"], GameWindowState.Settings, [Hide] },
        { ["settings", "back"], GameWindowState.InGame, [Hide, Show] },
        { ["settings", "language"], GameWindowState.LanguageWindow, [Hide] },
        // the back key hides the language window; its hide brings the settings back, the banner stays hidden
        { ["settings", "language", "back"], GameWindowState.Settings, [Hide, Hide] },
        { ["settings", "language", "close language"], GameWindowState.Settings, [Hide, Hide] },
        { ["settings", "language", "back", "back"], GameWindowState.InGame, [Hide, Hide, Show] },
        { ["purchase"], GameWindowState.ConfirmBuy, [] },
        { ["purchase", "back"], GameWindowState.InGame, [Show] },
        { ["offer"], GameWindowState.BeforeShowAds, [] },
        { ["settings", "offer", "back"], GameWindowState.Settings, [Hide, Hide] },
        { ["status", "close status"], GameWindowState.InGame, [] },
        { ["win"], GameWindowState.WinGame, [Hide] },
        { ["win", "back", "back"], GameWindowState.WinGame, [Hide] },
    };

    /// <summary>
    /// Starts from a freshly opened level for each row, so the rows do not depend on their order.
    /// In the rows a window over the settings adds a second Hide on closing, while one over play
    /// brings a Show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_window_moves_the_state_and_the_banner_follows_it_and_the_back_key_acts_by_the_state_in_front(
        string[] actions, GameWindowState state, string[] banner)
    {
        using var rig = new LevelScreenRig();
        // The filter drops whatever else the network recorded, so only shows and hides count, in
        // the order they came. Exactly one show is expected from opening the level.
        Assert.Equal([Show], rig.Network.Calls.Where(call => call is Show or Hide));
        // Without this the opening show would stand at the head of each expected list.
        rig.Network.Calls.Clear();

        foreach (var action in actions) rig.Do(action);

        Assert.Equal(state, rig.Screen.CurrentGameWindowState);
        Assert.Equal(banner, rig.Network.Calls.Where(call => call is Show or Hide));
        // None of the sequences leaves the level, so no scene load may have begun, not even after
        // two back presses on the won level.
        Assert.False(rig.Loader.IsLoading);
    }

    [Fact]
    public void The_windows_in_front_follow_the_state()
    {
        using var rig = new LevelScreenRig();
        var screen = rig.Screen;

        // From play the back key opens the leave confirmation and takes the in-game window down.
        rig.BackKey();
        Assert.True(screen._escapeGameWindow!.ActiveSelf);
        Assert.False(screen._inGameWindow!.ActiveSelf);

        // Back to play first, so that the settings open over the level and not over the
        // confirmation.
        screen.OnReturnToGame();
        screen.OpenSettings();
        screen.LanguageWindowIsShown();
        Assert.False(screen._escapeGameWindow.ActiveSelf);
        Assert.True(screen.settingsPanel!.ActiveSelf);
        // Checks the parents too: the language window is only seen while what holds it is active,
        // and here the settings panel stays up with it.
        Assert.True(screen._languageWindow!.GameObject.ActiveInHierarchy);

        // Two presses undo two windows: the first closes the language window to the settings, the
        // second closes the settings to play.
        rig.BackKey();
        rig.BackKey();
        Assert.False(screen._languageWindow.GameObject.ActiveSelf);
        Assert.False(screen.settingsPanel.ActiveSelf);
        Assert.True(screen._inGameWindow.ActiveSelf);

        // Taps both pairs away and runs two seconds, long enough for the finish panel's single
        // Show to be recorded.
        rig.Do("win");
        Assert.Equal(["Show"], rig.Finished);
        Assert.False(screen._inGameWindow.ActiveSelf);
    }

    [Fact]
    public void The_back_key_on_the_leave_confirmation_leaves_once_even_when_pressed_again_while_the_menu_loads()
    {
        using var rig = new LevelScreenRig();
        // Drops the opening show, so the list checked at the end holds only what leaving does.
        rig.Network.Calls.Clear();

        // The first press opens the confirmation and the second accepts it, which starts the menu
        // load. The third press and the direct ReturnToMenu both arrive during that load and must
        // add no second leave.
        rig.BackKey();
        rig.BackKey();
        Assert.True(rig.Loader.IsLoading);
        rig.BackKey();
        rig.Screen.ReturnToMenu();

        // leaving hides the banner first: one hide is one leave
        Assert.Equal([Hide], rig.Network.Calls.Where(call => call is Show or Hide));
    }

    [Theory]
    [InlineData("back", "return", true)]
    [InlineData("settings", "close settings", true)]
    [InlineData("status", "close status", false)]
    [InlineData("purchase", "back", false)]
    [InlineData("offer", "back", false)]
    public void The_level_time_stops_only_while_the_leave_confirmation_or_the_settings_are_open(string open, string close, bool pauses)
    {
        // Two seconds pass before the window, five with it open and one after it, so the total
        // tells whether the open window counted.
        using var rig = new LevelScreenRig();
        rig.Board.Tap(0, 0, 0);
        rig.Board.Host.RunFor(2);

        rig.Do(open);
        rig.Board.Host.RunFor(5);
        rig.Do(close);
        rig.Board.Host.RunFor(1);

        var timer = SceneManagerTimer();
        Assert.True(timer.IsLaunched);
        // A pausing window leaves 2 + 1 = 3 seconds, any other 2 + 5 + 1 = 8. Comparing to one
        // decimal leaves room for the frames a back key press itself takes.
        Assert.Equal(pauses ? 3 : 8, timer.GetLevelTime().TotalSeconds, 1);
    }

    [Fact]
    public void The_level_number_is_the_campaign_position_and_the_status_window_shows_the_players_status()
    {
        using var rig = new LevelScreenRig(campaignPosition: 37);

        // The number is the stored position itself, with nothing added or taken off.
        Assert.Equal("37", rig.Screen._currentLevelNumbersOnTopScreen!.Text);
        rig.Screen.OpenPlayerStatusWindow();
        Assert.True(rig.Screen._playerStatusWindow!.ActiveSelf);
        // Compared through the same lookup the texts come from, so the check holds in whatever
        // language is in use.
        Assert.Equal(Localization.Get("Status/0"), rig.Screen._playerStatusView!.statusName!.Text);
    }

    [Fact]
    public void The_skip_button_sets_the_campaign_position_and_asks_for_the_next_level()
    {
        using var rig = new LevelScreenRig(campaignPosition: 2);
        var sequence = Tilestack.Engine.Scenes.SceneManager.FindObjectOfType<LevelSystem.SequenceOfLevels>()!;
        var loads = 0;
        // Counts the request instead of loading, so the position can be read with the first level
        // still open.
        rig.Screen.loadNextLevel = () => loads++;

        rig.Screen.SkipEasyLevelsButtonPress();

        Assert.Equal(sequence.SkipToLevelConst, sequence.CurrentPlayerLevel);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// The rows 30 and 31 pin the edge: 30 is the last position with the control, 31 the first
    /// without it.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    [InlineData(40, false)]
    public void The_skip_control_is_offered_only_before_the_position_it_sets(int position, bool offered)
    {
        using var rig = new LevelScreenRig(campaignPosition: position);

        Assert.Equal(offered, rig.Screen.skipButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5000)] // enough coins for the win panel's shop offer, which a skip from play does not wait on
    public void The_skip_control_opens_the_level_after_the_skipped_ones(int coins)
    {
        using var rig = new LevelScreenRig(campaignPosition: 2);
        Storage.CoinsLocalProvider.Instance.AddCoins(coins);
        var sequence = Tilestack.Engine.Scenes.SceneManager.FindObjectOfType<LevelSystem.SequenceOfLevels>()!;
        // Positions count from one and the list from zero, so position 1 is Levels[0] and the
        // skipped-to level sits one below its position.
        var skipped = sequence.Levels[sequence.SkipToLevelConst - 1];

        // Clicks the real button, so its wiring to the skip is covered as well as the skip itself.
        rig.Screen.skipButton!.GetComponent<Tilestack.Engine.UI.Button>()!.Click();
        // The next level opens over several frames. The frame limit keeps a skip that never
        // arrives from running on.
        rig.Board.Host.RunUntil(() => LevelSystem.CurrentLevelDataProvider.Instance.LevelIndex == skipped.ID, maxFrames: 120);

        var current = LevelSystem.CurrentLevelDataProvider.Instance;
        // The wait looks at the index alone, which levels of different types could share, so the
        // type is compared here too.
        Assert.Equal((skipped.Type, skipped.ID), (current.LevelType, current.LevelIndex));
        Assert.Equal(sequence.SkipToLevelConst, Tilestack.Engine.Settings.GetInt(Storage.Constants.CurrentPlayerLevel));
    }

    private static GameTimer SceneManagerTimer() => Tilestack.Engine.Scenes.SceneManager.FindObjectOfType<GameTimer>()!;
}
