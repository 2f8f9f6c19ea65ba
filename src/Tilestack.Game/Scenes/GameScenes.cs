using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Scenes;

namespace Scenes;

/// <summary>The game's scenes and their build indexes.</summary>
public static class GameScenes
{
    public const int GameSceneIndex = 2;

    public static void RegisterAll()
    {
        SceneManager.Register(GameSceneIndex, new GameScene());
    }

    /// <summary>Makes level <paramref name="index"/> of the pack <paramref name="type"/> the current level; returns the scene that plays it.</summary>
    /// <exception cref="LevelNotFoundException">The pack has no level with that index.</exception>
    public static string OpenLevel(LevelType type, int index)
    {
        var provider = LocalDataProvider.Instance;
        var count = provider.GetLevelsCount(type);
        if (index < 0 || index >= count) throw new LevelNotFoundException(type, index, count);
        CurrentLevelDataProvider.Instance.SetLevelData(type, provider.GetLevelData(type, index).Result, index);
        return GameScene.SceneName;
    }

    /// <summary>Makes the level at the player's campaign position the current level; returns the scene that plays it.</summary>
    public static string OpenNextCampaignLevel()
    {
        var sequence = SequenceOfLevels.Parse(TextResources.Load(SequenceOfLevels.ResourceName));
        var next = SequenceOfLevels.EntryAt(sequence, SequenceOfLevels.StoredPosition);
        return OpenLevel(next.Type, next.ID);
    }
}
