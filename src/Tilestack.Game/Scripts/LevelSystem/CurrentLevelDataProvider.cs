using Tilestack.Game;
namespace LevelSystem;

/// <summary>The level that the next board scene shows, with its difficulty and index; memory only.</summary>
public sealed class CurrentLevelDataProvider
{
    private static CurrentLevelDataProvider? _instance;

    public static CurrentLevelDataProvider Instance => _instance ??= GameState.Tracked(new CurrentLevelDataProvider());

    public LevelType LevelType { get; private set; } = LevelType.Easy;
    public ILevelData? LevelData { get; private set; }
    public int LevelIndex { get; private set; }

    public void SetLevelData(LevelType levelType, ILevelData levelData, int index)
    {
        LevelType = levelType;
        LevelData = levelData;
        LevelIndex = index;
    }

    internal static void ResetInstance() => _instance = null;
}
