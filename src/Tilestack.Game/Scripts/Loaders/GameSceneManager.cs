using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Tasks;

namespace Loaders;

/// <summary>
/// Opens the level or the menu scene at once by name: no fade, no music change, no analytics and no level
/// hand-over (the player's moves between screens go through <see cref="GameLoader"/>). Start-up enters the menu with it.
/// </summary>
public sealed class GameSceneManager : Component
{
    public const string GameSceneName = GameScene.SceneName;
    public const string MenuSceneName = MenuScene.SceneName;

    public void LoadGameScene() => SceneManager.LoadSceneAsync(GameSceneName).Forget();

    public void LoadMenuScene() => SceneManager.LoadSceneAsync(MenuSceneName).Forget();
}
