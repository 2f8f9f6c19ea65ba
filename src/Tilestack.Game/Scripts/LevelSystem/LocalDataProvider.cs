using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Resources;

namespace LevelSystem;

/// <summary>
/// The level packs shipped with the game ("Levels/Easy", "Levels/Medium", "Levels/Hard", "Levels/GOD"),
/// each read and decoded on the first call for it, and the tutorial level "Levels/Tutor". Levels are
/// shared records: every call for a pack hands out the same objects. Opening one level reads only its
/// own pack, which keeps the start of the game short.
/// </summary>
public sealed class LocalDataProvider : ILevelDataProvider
{
    public const string TutorLevelName = "Levels/Tutor";
    private static readonly LevelType[] PackTypes = [LevelType.Easy, LevelType.Medium, LevelType.Hard, LevelType.GOD];

    private static readonly SingleInstance<LocalDataProvider> _instance = new();
    private readonly Dictionary<LevelType, List<ILevelData>> levelDatas = new();

    /// <summary>The provider, created on first use; it reads no pack before a pack is asked for.</summary>
    public static LocalDataProvider Instance => _instance.GetOrCreate(static () => new LocalDataProvider());

    private LocalDataProvider() { }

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

    /// <summary>The pack's records, read on the first call; a pack that fails to read keeps nothing, so the next call tries again.</summary>
    /// <exception cref="KeyNotFoundException">Not one of the four packs.</exception>
    /// <exception cref="TextResourceNotFoundException">The pack is missing.</exception>
    /// <exception cref="LevelPackException">The pack does not decode.</exception>
    private List<ILevelData> Pack(LevelType levelType)
    {
        if (levelDatas.TryGetValue(levelType, out var levels)) return levels;
        if (!PackTypes.Contains(levelType)) throw new KeyNotFoundException($"There is no level pack for {levelType}.");
        var name = PackName(levelType);
        levels = LevelDataSerializer.DeserializeList(LoadLevelData(name), name);
        levelDatas[levelType] = levels;
        return levels;
    }
}
