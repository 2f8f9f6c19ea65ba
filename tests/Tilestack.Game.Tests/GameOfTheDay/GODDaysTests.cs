/*
 * Checks the day arithmetic of the daily level: whether a win still locks it, and which level of
 * the pack a day gets. GODDays keeps its two days as text in Settings, and the tests seed or read
 * those keys directly while passing the current time in as an argument. Each test gets its own
 * GameTestWorld, so it starts with empty settings and a fresh log.
 */
using System.Globalization;
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Utils;

namespace GameOfTheDay.Tests;

[Collection(GameCollection.Name)]
public sealed class GODDaysTests : IDisposable
{
    private static readonly DateTime Evening = new(2026, 3, 14, 18, 30, 5);
    private readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The lock compares days and holds while the stored day is not before the current one: against
    /// 14 March, the 13th is open and the 20th still locked.
    /// </summary>
    public static TheoryData<string?, bool> LastWins => new()
    {
        { null, false },
        { "", false },
        { "2026-03-14", true },   // won today
        { "2026-03-13", false },  // won yesterday
        { "2026-03-20", true },   // a clock set back keeps the lock
        { "03/14/2026", true },   // an older stored form
        { "not a day", false },
    };

    [Theory]
    [MemberData(nameof(LastWins))]
    public void The_lock_holds_from_a_win_until_the_next_midnight(string? stored, bool locked)
    {
        if (stored is not null) Settings.SetString(GlobalConstants.LastGameDayPrefsKey, stored);
        Assert.Equal(locked, GODDays.IsLastPlayedDayEqual(Evening));
    }

    [Fact]
    public void A_win_at_the_last_minute_locks_until_midnight_exactly()
    {
        var lastMinute = new DateTime(2026, 3, 14, 23, 59, 0);
        GODDays.SaveLastGameDay(lastMinute);

        Assert.Equal("2026-03-14", Settings.GetString(GlobalConstants.LastGameDayPrefsKey));
        // 23:59:59.9 still belongs to the 14th; the first instant of the 15th does not.
        Assert.True(GODDays.IsLastPlayedDayEqual(lastMinute.AddSeconds(59.9)));
        Assert.False(GODDays.IsLastPlayedDayEqual(new DateTime(2026, 3, 15)));
    }

    [Fact]
    public void Stored_days_are_written_the_same_in_every_language()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // This culture's default calendar is not Gregorian, so a day formatted with the
            // current culture would not read 2026. The finally block restores the culture even if
            // a call throws, and the stored text is read after that.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            GODDays.SaveLastGameDay(Evening);
            GODDays.GetFirstLaunchDay(Evening);
        }
        finally { CultureInfo.CurrentCulture = culture; }

        Assert.Equal("2026-03-14", Settings.GetString(GlobalConstants.LastGameDayPrefsKey));
        Assert.Equal("2026-03-14", Settings.GetString(GlobalConstants.FirstDayPrefsKey));
    }

    [Fact]
    public void An_unreadable_day_counts_as_absent_is_logged_and_stored_again()
    {
        Settings.SetString(GlobalConstants.FirstDayPrefsKey, "31/31/31");
        Settings.SetString(GlobalConstants.LastGameDayPrefsKey, "yesterday-ish");

        // The two keys recover differently: an unreadable last win is removed, while an unreadable
        // first day is replaced by today. Each logs one warning, hence the count of 2.
        Assert.False(GODDays.IsLastPlayedDayEqual(Evening));
        Assert.Equal(Evening.Date, GODDays.GetFirstLaunchDay(Evening));

        Assert.False(Settings.HasKey(GlobalConstants.LastGameDayPrefsKey));
        Assert.Equal("2026-03-14", Settings.GetString(GlobalConstants.FirstDayPrefsKey));
        Assert.Equal(2, _world.Logged.At(LogLevel.Warning).Count(m => m.Contains("is not a date", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The index is the day difference wrapped into 0 to 29: 32 days give 2, and 4 days before the
    /// first launch give 26, where a plain C# remainder would be -4.
    /// </summary>
    public static TheoryData<DateTime, int> Launches => new()
    {
        { Evening, 0 },                                    // the first launch
        { new DateTime(2026, 3, 15, 0, 5, 0), 1 },         // minutes later, across midnight
        { new DateTime(2026, 4, 12, 9, 0, 0), 29 },
        { new DateTime(2026, 4, 13, 9, 0, 0), 0 },         // thirty days on: the pack wraps
        { new DateTime(2026, 4, 15, 9, 0, 0), 2 },
        { new DateTime(2026, 3, 10, 9, 0, 0), 26 },        // a clock set back before the first day
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_daily_level_counts_the_days_since_the_first_launch_and_wraps(DateTime launch, int index)
    {
        // This call must come first, as it stores 14 March as the first day from which the second
        // call counts.
        Assert.Equal(0, GODDays.GetLevelIndex(Evening, 30));
        Assert.Equal(index, GODDays.GetLevelIndex(launch, 30));
    }

    [Fact]
    public void An_empty_pack_launches_nothing_and_says_so_but_the_first_day_is_kept()
    {
        Assert.Null(GODDays.GetLevelIndex(Evening, 0));
        Assert.Contains(_world.Logged.At(LogLevel.Warning), m => m.Contains("holds no levels", StringComparison.Ordinal));
        Assert.Equal("2026-03-14", Settings.GetString(GlobalConstants.FirstDayPrefsKey));
    }
}
