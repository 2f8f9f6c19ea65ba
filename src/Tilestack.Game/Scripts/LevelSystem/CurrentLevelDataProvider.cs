using Tilestack.Engine;
namespace LevelSystem;

/// <summary>The level that the next board scene shows, with its difficulty and index; memory only.</summary>
public sealed class CurrentLevelDataProvider
{
    private static readonly SingleInstance<CurrentLevelDataProvider> _instance = new();

    public static CurrentLevelDataProvider Instance => _instance.GetOrCreate(static () => new CurrentLevelDataProvider());

    public LevelType LevelType { get; private set; } = LevelType.Easy;
    public ILevelData? LevelData { get; private set; }
    public int LevelIndex { get; private set; }

    public void SetLevelData(LevelType levelType, ILevelData levelData, int index)
    {
        LevelType = levelType;
        LevelData = levelData;
        LevelIndex = index;
    }
}
