using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Utils;

namespace Storage;

/// <summary>
/// The level results in the stored text "LevelInfo", written and flushed at every change. What cannot be
/// read of a stored text (all of it, a difficulty, a record, a record with no result) is left out and
/// logged, and the text as it was is kept under <see cref="GlobalConstants.LevelInfoBackupKey"/>, or the first free key after it
/// (<c>LevelInfoBackup-2</c>, ...), so an earlier backup is never overwritten.
/// </summary>
public sealed class StarsLocalProvider : ILevelInfoProvider
{
    private static readonly SingleInstance<StarsLocalProvider> _instance = new();
    private readonly Dictionary<LevelType, Dictionary<int, LevelInfo>> _levelInfos;

    public static StarsLocalProvider Instance => _instance.GetOrCreate(static () => new StarsLocalProvider());

    /// <summary>A result kept ready for <see cref="AddLevel"/>, for trying out a progress by hand.</summary>
    public LevelType _levelType;
    public LevelInfo _levelInfo = new();
    public int _levelIndex;

    private StarsLocalProvider() => _levelInfos = Load();

    /// <summary>Stores the kept result <see cref="_levelInfo"/> for level <see cref="_levelIndex"/> of <see cref="_levelType"/>.</summary>
    public void AddLevel() => SetLevelInfo(_levelType, _levelInfo, _levelIndex);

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
        var problems = new List<string>();
        Dictionary<LevelType, Dictionary<int, LevelInfo>> levelInfos;
        try
        {
            levelInfos = LevelInfoSerializer.Deserialize(text, problems);
        }
        catch (FormatException e)
        {
            problems.Add(e.Message);
            levelInfos = new Dictionary<LevelType, Dictionary<int, LevelInfo>>();
        }
        if (problems.Count > 0) KeepBackup(text, levelInfos, problems);
        return levelInfos;
    }

    /// <summary>Keeps the stored text as it was under a free backup key and stores what could be read in its place.</summary>
    private static void KeepBackup(string text, Dictionary<LevelType, Dictionary<int, LevelInfo>> readable, List<string> problems)
    {
        var backupKey = GlobalConstants.LevelInfoBackupKey;
        for (var n = 2; Settings.HasKey(backupKey); n++) backupKey = $"{GlobalConstants.LevelInfoBackupKey}-{n}";
        Settings.SetString(backupKey, text);
        if (readable.Count == 0) Settings.DeleteKey(Constants.LevelInfoKey);
        else Settings.SetString(Constants.LevelInfoKey, LevelInfoSerializer.Serialize(readable));
        Settings.Save();
        foreach (var problem in problems)
            Log.Error($"Stored level results were left out: {problem}; the stored text as it was is kept under \"{backupKey}\".");
    }

    private static void SaveToDisc() => Settings.Save();
}
