/*
 * Checks the developer tools inside a headless level scene. LevelScene builds the scene with
 * developer mode on or off, and Press feeds key input through the host's frames. The tests then
 * look at the objects found in the scene and at the coin and star providers.
 */
using Game.Tests;
using LevelSystem;
using Storage;
using Tilestack.Engine.Input;
using Tilestack.Engine.Scenes;

namespace DebugTools.Tests;

[Collection(GameCollection.Name)]
public sealed class DebugToolsTests
{
    /// <summary>
    /// The assets callback runs before the fixture loads the scene, so the mode is already set when
    /// the scene is built.
    /// </summary>
    private static BoardFixture LevelScene(bool developer) =>
        new(LevelType.Easy, BoardFixture.Cells((0, 0, 0, 1), (2, 0, 0, 1)), assets: _ => DeveloperMode.Enabled = developer);

    /// <summary>
    /// The extra step after the release lets the scene see the key up, so a later press of the same
    /// key counts as new.
    /// </summary>
    private static void Press(BoardFixture scene, Key key, int heldFrames = 1)
    {
        InputFeed.KeyDown(key);
        scene.Host.Step(heldFrames);
        InputFeed.KeyUp(key);
        scene.Host.Step();
    }

    /// <summary>
    /// The 200 coins come from two Space presses: holding the first for 30 frames still counts
    /// once, and Enter adds nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 200)]
    public void Only_a_developer_run_gives_the_level_scene_the_tools_and_each_space_press_adds_100_coins(bool developer, int added)
    {
        using var scene = LevelScene(developer);
        var before = CoinsLocalProvider.Instance.CoinsCount;

        Press(scene, Key.Space, heldFrames: 30);
        Press(scene, Key.Enter);
        Press(scene, Key.Space);

        Assert.Equal(developer, SceneManager.FindObjectOfType<TestUtilsUIManager>() is not null);
        Assert.Equal(developer, SceneManager.FindObjectOfType<TestLevelSkipper>() is not null);
        Assert.Equal(before + added, CoinsLocalProvider.Instance.CoinsCount);
    }

    [Fact]
    public void The_level_skipper_stores_its_result_through_the_scene_progress_store()
    {
        using var scene = LevelScene(developer: true);
        var skipper = SceneManager.FindObjectOfType<TestLevelSkipper>()!;
        skipper._levelType = LevelType.Hard;
        skipper._index = 4;
        skipper._levelInfo = new LevelInfo(2, TimeSpan.FromSeconds(95));

        skipper.SetNewLevel();

        // The loaded level is an Easy one, so a result under Hard must come from the fields set on
        // the skipper.
        var stored = StarsLocalProvider.Instance.GetLevelInfo(LevelType.Hard, 4);
        Assert.Equal((2, TimeSpan.FromSeconds(95)), (stored.StarsCount, stored.BestTime));
    }
}
