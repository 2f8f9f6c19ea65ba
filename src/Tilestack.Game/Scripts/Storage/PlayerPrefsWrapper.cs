using LevelSystem;
using Tilestack.Engine;

namespace Storage;

/// <summary>
/// The level builder's stand-in for the player's stored data: the level handed to a play-test and back, and a
/// coin count and campaign positions of its own. Everything is kept in memory for the run, so designing and
/// play-testing never change what the player has stored.
/// </summary>
public static class PlayerPrefsWrapper
{
    public const string LevelToLoad = "LevelToLoad";
    public const string MoneyCountKey = "moneyCount";
    public const string BackgroundThemeKey = "BackgroundTheme";
    public const string TilesThemeKey = "TilesTheme";

    private static readonly SingleInstance<Dictionary<string, object>> Store = new();

    private static Dictionary<string, object> Values => Store.GetOrCreate(static () => new Dictionary<string, object>(StringComparer.Ordinal));

    /// <summary>Keeps a copy of <paramref name="levelData"/> for the way back from a play-test.</summary>
    public static void SetLevelData(LevelData levelData)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        Values[LevelToLoad] = Copy(levelData);
    }

    /// <summary>The level handed over, taken: a second call has none.</summary>
    /// <exception cref="NullReferenceException">No level was handed over.</exception>
    public static LevelData GetCurrentLevelData() =>
        Values.Remove(LevelToLoad, out var level) ? (LevelData)level : throw new NullReferenceException("Can't load levelData");

    public static bool HasLevelData => Values.ContainsKey(LevelToLoad);

    public static void SetMaxLevel(LevelType levelType, int levelCount) => Values[levelType.ToString()] = levelCount;

    public static int GetMaxLevel(LevelType levelType) => Values.TryGetValue(levelType.ToString(), out var count) ? (int)count : 1;

    public static int GetMoneyCount() => Values.TryGetValue(MoneyCountKey, out var money) ? (int)money : 0;

    public static void SetMoneyCount(int money) => Values[MoneyCountKey] = money;

    public static void AddMoney(int money) => SetMoneyCount(GetMoneyCount() + money);

    public static void SubtractMoney(int money) => AddMoney(-money);

    private static LevelData Copy(LevelData level) => new((int[,,])level.MatrixData.Clone(), level.LevelSize, level.LevelName);
}
