/*
 * Plays a board down to a lone stack in an ordinary level and in the GOD level, then follows a way
 * out of the no-moves window. Ways supplies the level, the button or back key to use, and the
 * scene that must be active afterwards. Coins and stored results are checked before leaving, while
 * the window is still open.
 */
using Game.Tests;
using GameOfTheDay;
using LevelSystem;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using Utils;

namespace Scenes.Tests;

/// <summary>A level (or the daily level) whose last pair leaves a stack with only its top free: the board says so and offers the level again or the menu.</summary>
[Collection(GameCollection.Name)]
public sealed class NoMovesTests
{
    // A free pair of threes beside a stack whose top is its only free tile.
    private static readonly (int X, int Y, int Z, int Face)[] StackBesidePair =
        [(4, 2, 0, 1), (6, 2, 0, 2), (5, 2, 1, 2), (5, 2, 2, 1), (10, 2, 0, 3), (14, 2, 0, 3)];

    public static TheoryData<LevelType, string, string, string> Ways() => new()
    {
        { LevelType.Easy, GameScene.SceneName, "Win/Replay", GameScene.SceneName },
        { LevelType.Easy, GameScene.SceneName, "Win/Menu", MenuScene.SceneName },
        { LevelType.GOD, GODScene.SceneName, "Win/Replay", GODScene.SceneName },
        { LevelType.GOD, GODScene.SceneName, "Win/Menu", MenuScene.SceneName },
        { LevelType.Easy, GameScene.SceneName, BackKey, MenuScene.SceneName },
        { LevelType.GOD, GODScene.SceneName, BackKey, MenuScene.SceneName },
    };

    /// <summary>
    /// Compared with the button argument to choose the keyboard branch; it is not a localization
    /// key like the other values.
    /// </summary>
    private const string BackKey = "the back key";

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_stuck_board_says_no_moves_are_left_pays_and_stores_nothing_and_leads_on(LevelType type, string level, string button, string next)
    {
        using var board = new BoardFixture(type, BoardFixture.Cells(StackBesidePair), scene: level, assets: loader =>
        {
            MenuAssets.RegisterIn(loader);
            loader.Register(GODScene.RewardsAtlas, TestSprites.Atlas(GODScene.RewardsAtlas));
        });
        var coins = CoinsLocalProvider.Instance.CoinsCount;

        // With the threes gone, the only free tile is the 1 at (5, 2, 2), whose twin at (4, 2, 0)
        // lies under the stack, so no pair is left.
        board.Tap(10, 2, 0);
        board.Tap(14, 2, 0);
        board.Host.Step();

        // Single fails if the message is absent or shown twice; its parent limits the button
        // search to this window.
        var window = SceneManager.FindObjectsOfType<Label>().Single(label => label.Text == Localization.Get("Level/NoMovesLeft")).Transform.Parent!;
        Assert.Equal(coins, CoinsLocalProvider.Instance.CoinsCount);
        Assert.Equal("", Settings.GetString(Constants.LevelInfoKey));
        Assert.False(Settings.HasKey(GlobalConstants.LastGameDayPrefsKey));

        if (button == BackKey)
        {
            InputFeed.KeyDown(Key.Escape);
            board.Host.Step();
            InputFeed.KeyUp(Key.Escape);
        }
        else window.GameObject.GetComponentsInChildren<Button>().Single(b => b.GetComponentInChildren<Label>()?.Text == Localization.Get(button)).Click();
        board.Host.RunFor(3);
        Assert.Equal(next, SceneManager.ActiveScene!.Name);
    }
}
