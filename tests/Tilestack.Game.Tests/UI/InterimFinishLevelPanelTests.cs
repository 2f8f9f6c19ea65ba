/*
 * Follows a won level from the last tap to the stored record, the campaign position, the
 * attribution event and the load of the next scene. Emptying a two-tile board finishes the level,
 * and the panel reacts within that same tap, so results are read straight after it. The buttons
 * then go through the loader, which needs further frames before the active scene changes.
 * Position, records and current level are shared state that outlives the scene, and the checks
 * read them from there.
 */
using Game.Tests;
using LevelSystem;
using Scenes;
using Storage;
using Tilestack.Engine.Scenes;
using Tilestack.Engine;
using Tilestack.Engine.Services;
using UI.Game;

namespace UI.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class InterimFinishLevelPanelTests
{
    [Fact]
    public void An_emptied_board_stores_the_result_moves_the_position_on_and_says_the_level_is_complete()
    {
        using var board = new BoardFixture((0, 0, 0, 5), (4, 0, 0, 5));
        var panel = SceneManager.FindObjectOfType<InterimFinishLevelPanel>()!;
        Assert.False(panel.panel!.ActiveSelf);

        board.Tap(0, 0, 0);
        // 15 frames of 0.1 s between the taps make a level time of 1.5 s, shown as 00:01 because
        // fractions are cut.
        board.Host.Step(15, 0.1f);
        board.Tap(4, 0, 0);

        var record = StarsLocalProvider.Instance.GetLevelInfo(LevelType.Easy, 0);
        Assert.Equal(3, record.StarsCount);
        Assert.InRange(record.BestTime.TotalSeconds, 1.4, 1.6);
        Assert.Equal(2, board.Settings.GetInt(Constants.CurrentPlayerLevel));
        Assert.True(board.Settings.HasKey(Constants.LevelInfoKey));
        Assert.True(panel.panel.ActiveSelf);
        Assert.Equal(Localization.Get(InterimFinishLevelPanel.TitleTerm), panel.titleText!.Text);
        // Guards the line above: if the term had no translation and came back as itself, both
        // sides would still be equal.
        Assert.NotEqual(InterimFinishLevelPanel.TitleTerm, panel.titleText.Text);
        Assert.Contains("00:01", panel.timeText!.Text);
    }

    [Fact]
    public void A_slower_win_with_fewer_stars_keeps_the_better_stars_and_the_better_time()
    {
        using var board = new BoardFixture((0, 0, 0, 5), (4, 0, 0, 5));
        // The earlier record has more stars but a longer time. The new win takes 10 s and earns
        // one star, so the stars must come from the old record and the time from the new one: each
        // is compared on its own.
        StarsLocalProvider.Instance.SetLevelInfo(LevelType.Easy, new LevelInfo(2, TimeSpan.FromSeconds(95)), 0);
        var timer = SceneManager.FindObjectOfType<GameTimer>()!;
        board.Tap(0, 0, 0);
        board.Host.Step(100, 0.1f);

        board.Tap(4, 0, 0);

        Assert.Equal(1, timer.CurrentStarsCount);
        var record = StarsLocalProvider.Instance.GetLevelInfo(LevelType.Easy, 0);
        Assert.Equal(2, record.StarsCount);
        Assert.InRange(record.BestTime.TotalSeconds, 9.9, 10.1);
    }

    /// <summary>
    /// The position counts after the win: 2 becomes 3 and reports the milestone, 3 becomes 4 and
    /// reports nothing.
    /// </summary>
    [Theory]
    [InlineData(2, "af_3level_achieved(af_level=3)")]
    [InlineData(3, null)]
    public void A_win_that_moves_the_position_onto_a_milestone_tells_attribution(int position, string? expected)
    {
        using var board = new BoardFixture((0, 0, 0, 5), (4, 0, 0, 5));
        var attribution = new RecordingAttribution();
        Attribution.UseService(attribution);
        // Set before the winning tap, as the win adds one to whatever is stored then.
        board.Settings.SetInt(Constants.CurrentPlayerLevel, position);

        board.Tap(0, 0, 0);
        board.Tap(4, 0, 0);

        Assert.Equal(expected is null ? [] : [expected], attribution.Events.Select(e => e.ToString()));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void After_the_win_the_panel_opens_the_next_campaign_level_or_the_same_one_again_through_the_loader(bool next, int position)
    {
        using var board = new BoardFixture((0, 0, 0, 5), (4, 0, 0, 5));
        var panel = SceneManager.FindObjectOfType<InterimFinishLevelPanel>()!;
        var firstScene = SceneManager.ActiveScene;
        board.Tap(0, 0, 0);
        board.Tap(4, 0, 0);
        // Read after the win and before the button, because the win has already moved the position
        // from 1 to 2. A replay has to take it back to 1 and open Easy level 0 again.
        var expected = next ? SequenceOfLevels.Instance!.GetNextLevel() : new LevelSequenceItem(0, LevelType.Easy, 0);

        // A double tap starts one load: the position steps back once on a replay.
        for (var tap = 0; tap < 2; tap++)
        {
            if (next) panel.PlayNextLevel();
            else panel.ReplayLevel();
        }
        // The scene changes only after some frames of loading; the frame limit keeps a load that
        // never ends from hanging the test.
        board.Host.RunUntil(() => SceneManager.ActiveScene != firstScene, maxFrames: 120);

        Assert.NotSame(firstScene, SceneManager.ActiveScene);
        Assert.Equal(GameScene.SceneName, SceneManager.ActiveScene!.Name);
        Assert.Equal(position, board.Settings.GetInt(Constants.CurrentPlayerLevel));
        Assert.Equal((expected.Type, expected.ID),
            (CurrentLevelDataProvider.Instance.LevelType, CurrentLevelDataProvider.Instance.LevelIndex));
        // Looked up anew, since the panel found earlier belongs to the scene that was left.
        Assert.False(SceneManager.FindObjectOfType<InterimFinishLevelPanel>()!.panel!.ActiveSelf);
    }
}
