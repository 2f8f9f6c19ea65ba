using Initialization;
using LevelSystem;
using Loaders;
using Tilestack.Engine.Scenes;

namespace Scenes;

/// <summary>The game's scenes and their build indexes: the boot scene first, start-up second.</summary>
public static class GameScenes
{
    public const int PreloadSceneIndex = 0;
    public const int InitializeSceneIndex = 1;
    public const int GameSceneIndex = 2;
    public const int MenuSceneIndex = 3;
    public const int TutorSceneIndex = 4;
    public const int GODSceneIndex = 5;
    public const int BuilderSceneIndex = 6;
    public const int PlayTestSceneIndex = 7;

    public static void RegisterAll()
    {
        SceneManager.Register(PreloadSceneIndex, new PreloadScene());
        SceneManager.Register(InitializeSceneIndex, new InitializeScene());
        SceneManager.Register(GameSceneIndex, new GameScene());
        SceneManager.Register(MenuSceneIndex, new MenuScene());
        SceneManager.Register(TutorSceneIndex, new TutorScene());
        SceneManager.Register(GODSceneIndex, new GODScene());
        SceneManager.Register(BuilderSceneIndex, new BuilderScene());
        SceneManager.Register(PlayTestSceneIndex, new PlayTestScene());
    }

    /// <summary>
    /// The first scene the player will see after start-up: the level asked for on the command line, else the
    /// menu, or the tutorial for a player who has not finished it.
    /// </summary>
    public static string FirstPlayableScene() =>
        StartLevel.Requested is { Type: LevelType.GOD } ? GODScene.SceneName
        : StartLevel.Requested is not null ? GameScene.SceneName
        : TutorLoader.IsTutorPassed ? MenuScene.SceneName
        : TutorScene.SceneName;

    /// <summary>Checks that the pack <paramref name="type"/> holds level <paramref name="index"/>.</summary>
    /// <exception cref="LevelNotFoundException">The pack has no level with that index.</exception>
    public static void CheckLevel(LevelType type, int index)
    {
        var count = LocalDataProvider.Instance.GetLevelsCount(type);
        if (index < 0 || index >= count) throw new LevelNotFoundException(type, index, count);
    }
}
