using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Utils;

namespace GameOfTheDay;

/// <summary>
/// The two stored days of the game of the day: the day of the last win, which locks the daily level until
/// the next local midnight, and the day of the first daily launch, from which the daily level is counted.
/// A stored day that reads as no date is logged and forgotten, and then counts as never stored.
/// </summary>
public static class GODDays
{
    /// <summary>Locked from a win until the next local midnight; a win stored for a later day than <paramref name="now"/> (a clock set back) keeps it locked.</summary>
    public static bool IsLastPlayedDayEqual(DateTime now) =>
        Read(GlobalConstants.LastGameDayPrefsKey) is { } lastWin && (now - lastWin).Days <= 0;

    /// <summary>Marks the day of <paramref name="now"/> as won.</summary>
    public static void SaveLastGameDay(DateTime now) => Settings.SetString(GlobalConstants.LastGameDayPrefsKey, StoredDate.Write(now));

    /// <summary>The stored first daily day, or the day of <paramref name="now"/>, which is then stored.</summary>
    public static DateTime GetFirstLaunchDay(DateTime now)
    {
        if (Read(GlobalConstants.FirstDayPrefsKey) is { } first) return first;
        SaveFirstLaunchDay(now);
        return now.Date;
    }

    /// <summary>Stores the day of <paramref name="firstLaunchDay"/> as the first daily day.</summary>
    private static void SaveFirstLaunchDay(DateTime firstLaunchDay) => Settings.SetString(GlobalConstants.FirstDayPrefsKey, StoredDate.Write(firstLaunchDay));

    /// <summary>
    /// The daily level for <paramref name="now"/>: the days since the first daily launch, wrapped around a pack
    /// of <paramref name="levelsCount"/> levels; null, with a log line, while the pack is empty or not counted yet.
    /// </summary>
    public static int? GetLevelIndex(DateTime now, int levelsCount)
    {
        var days = (now.Date - GetFirstLaunchDay(now)).Days;
        if (levelsCount <= 0)
        {
            Log.Warning("The game-of-the-day pack holds no levels (or is not counted yet); the daily level is not launched.");
            return null;
        }
        return (days % levelsCount + levelsCount) % levelsCount;
    }

    private static DateTime? Read(string key)
    {
        var stored = Settings.GetString(key);
        if (string.IsNullOrEmpty(stored)) return null;
        if (StoredDate.TryRead(stored, out var day)) return day.Date;
        Log.Warning($"The stored day '{stored}' of {key} is not a date; it is forgotten.");
        Settings.DeleteKey(key);
        return null;
    }
}
