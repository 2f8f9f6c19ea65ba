namespace LevelSystem;

/// <summary>Hands out the built-in levels. Results are complete when returned.</summary>
public interface ILevelDataProvider
{
    /// <summary>A level of a pack; an index past either end is moved to the nearest level.</summary>
    Task<ILevelData> GetLevelData(LevelType levelType, int levelId);

    /// <summary>Every level of a pack, in order.</summary>
    Task<List<ILevelData>> GetLevels(LevelType levelType);

    /// <summary>The tutorial level, read afresh at every call.</summary>
    Task<ILevelData> GetTutorLevel();
}
