using Tilestack.Engine;

namespace Tilestack.Game.Scenes;

/// <summary>The game's scenes and their build indexes.</summary>
public static class GameScenes
{
    public const int GameSceneIndex = 2;

    public static void RegisterAll()
    {
        SceneManager.Register(GameSceneIndex, new GameScene());
    }
}
