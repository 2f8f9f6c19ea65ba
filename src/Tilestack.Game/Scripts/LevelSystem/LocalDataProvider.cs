using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Resources;

namespace LevelSystem;

/// <summary>
/// The level packs shipped with the game ("Levels/Easy", "Levels/Medium", "Levels/Hard", "Levels/GOD"),
/// read and decoded once on first use, and the tutorial level "Levels/Tutor". Levels are shared
/// records: every call for a pack hands out the same objects.
/// </summary>
public sealed class LocalDataProvider : ILevelDataProvider
{
    public const string TutorLevelName = "Levels/Tutor";
    private static readonly LevelType[] PackTypes = [LevelType.Easy, LevelType.Medium, LevelType.Hard, LevelType.GOD];

    private static readonly SingleInstance<LocalDataProvider> _instance = new();
    private readonly Dictionary<LevelType, List<ILevelData>> levelDatas;

    /// <summary>
    /// The provider, created on first use. When a pack is missing or does not decode the creation fails
    /// with that error, no provider is kept, and the next use tries again.
    /// </summary>
    /// <exception cref="TextResourceNotFoundException">A pack is missing.</exception>
    /// <exception cref="LevelPackException">A pack does not decode.</exception>
    public static LocalDataProvider Instance => _instance.GetOrCreate(static () => new LocalDataProvider());

    private LocalDataProvider()
    {
        var packs = new Dictionary<LevelType, List<ILevelData>>();
        foreach (var type in PackTypes)
        {
            var name = PackName(type);
            packs[type] = LevelDataSerializer.DeserializeList(LoadLevelData(name), name);
        }
        levelDatas = packs;
    }

    public static string PackName(LevelType levelType) => $"Levels/{levelType}";

    public Task<ILevelData> GetLevelData(LevelType levelType, int levelId)
    {
        var levels = Pack(levelType);
        if (levelId >= levels.Count) levelId = levels.Count - 1;
        if (levelId < 0) levelId = 0;
        Log.Info($"GetLevelData... levelType = {levelType}, levelId = {levelId}");
        var result = Task.FromResult(levels[levelId]);
        Log.Info($"levelData is - {result.Result}");
        return result;
    }

    public Task<List<ILevelData>> GetLevels(LevelType levelType) => Task.FromResult(Pack(levelType));

    public Task<ILevelData> GetTutorLevel() => Task.FromResult(LevelDataSerializer.Deserialize(LoadLevelData(TutorLevelName)));

    /// <summary>A pack parsed afresh into records of the concrete class, with their stated extents.</summary>
    public List<LevelDataSimple> LoadLevelDatasSimple(LevelType levelType)
    {
        var name = PackName(levelType);
        return LevelDataSerializer.GetLevelDataSimple(LoadLevelData(name), name);
    }

    public int GetLevelsCount(LevelType levelType) => Pack(levelType).Count;

    private static string LoadLevelData(string name) => TextResources.Load(name);

    /// <exception cref="KeyNotFoundException">Not one of the four packs.</exception>
    private List<ILevelData> Pack(LevelType levelType) => levelDatas.TryGetValue(levelType, out var levels)
        ? levels
        : throw new KeyNotFoundException($"There is no level pack for {levelType}.");
}
