using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Logging;

namespace Storage;

/// <summary>
/// The level results in the stored text "LevelInfo", written and flushed at every change. A stored text
/// that cannot be read is kept under <see cref="BackupKey"/> and logged, and the store starts empty.
/// </summary>
public sealed class StarsLocalProvider : ILevelInfoProvider
{
    public const string BackupKey = "LevelInfoBackup";

    private static readonly SingleInstance<StarsLocalProvider> _instance = new();
    private readonly Dictionary<LevelType, Dictionary<int, LevelInfo>> _levelInfos;

    public static StarsLocalProvider Instance => _instance.GetOrCreate(static () => new StarsLocalProvider());

    private StarsLocalProvider() => _levelInfos = Load();

    public void SetLevelInfo(LevelType levelType, LevelInfo newLevelInfo, int index)
    {
        ArgumentNullException.ThrowIfNull(newLevelInfo);
        GetLevelInfos(levelType)[index] = newLevelInfo;
        Settings.SetString(Constants.LevelInfoKey, LevelInfoSerializer.Serialize(_levelInfos));
        if (SequenceOfLevels.Instance is { } sequence && sequence.IsAlive()) sequence.IncreasePlayerLevel();
        else Log.Warning("No level sequence is running: the campaign position was not moved on.");
        SaveToDisc();
    }

    public int GetStarsCount(LevelType levelType) =>
        _levelInfos.TryGetValue(levelType, out var levels) ? levels.Values.Sum(info => info.StarsCount) : 0;

    public int GetAllStarsCount() => _levelInfos.Values.Sum(levels => levels.Values.Sum(info => info.StarsCount));

    public Dictionary<int, LevelInfo> GetLevelInfos(LevelType difficult)
    {
        if (!_levelInfos.TryGetValue(difficult, out var levels)) _levelInfos[difficult] = levels = new Dictionary<int, LevelInfo>();
        return levels;
    }

    public LevelInfo GetLevelInfo(LevelType levelType, int index) =>
        _levelInfos.TryGetValue(levelType, out var levels) && levels.TryGetValue(index, out var info) ? info : new LevelInfo();

    private static Dictionary<LevelType, Dictionary<int, LevelInfo>> Load()
    {
        var text = Settings.GetString(Constants.LevelInfoKey);
        try
        {
            return LevelInfoSerializer.Deserialize(text);
        }
        catch (FormatException e)
        {
            Settings.SetString(BackupKey, text);
            Settings.DeleteKey(Constants.LevelInfoKey);
            Settings.Save();
            Log.Error($"The stored level results could not be read and were kept under \"{BackupKey}\"; starting with none. {e.Message}");
            return new Dictionary<LevelType, Dictionary<int, LevelInfo>>();
        }
    }

    private static void SaveToDisc() => Settings.Save();
}
