/*
 * Checks the day counter on a fake clock that starts at 23:00 on the launch day. The world and the
 * clock are in place before a test adds the component, so the first launch it records is the
 * clock's start; moving the clock then gives the elapsed days.
 */
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Timing;
using Utils;

namespace GameTime.Tests;

[Collection(GameCollection.Name)]
public sealed class GameDaysLocalInformerTests : IDisposable
{
    /// <summary>
    /// One hour before midnight, so 2 hours later the calendar date has changed while the count
    /// must still be 0.
    /// </summary>
    private static readonly DateTime Launch = new(2026, 4, 6, 23, 0, 0);
    private readonly GameTestWorld _world = new();
    private readonly FakeLocalClock _clock = new(Launch);

    public GameDaysLocalInformerTests() => LocalClock.Use(_clock);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(2.0, 0)]     // past midnight, within the first 24 hours
    [InlineData(23.99, 0)]
    [InlineData(24.0, 1)]
    [InlineData(-48.0, 0)]   // clock set back
    public void Days_after_the_first_launch_count_whole_24_hour_periods(double hoursLater, int days)
    {
        var informer = new GameObject("Days").AddComponent<GameDaysLocalInformer>();
        _clock.Advance(TimeSpan.FromHours(hoursLater));
        Assert.Equal(days, informer.DaysAfterFirstLaunch);
    }

    [Fact]
    public void The_first_launch_is_stored_once_and_the_last_day_at_quit()
    {
        new GameObject("Days").AddComponent<GameDaysLocalInformer>();
        var first = Settings.GetString(GlobalConstants.FirstDayOpenDatePrefsKey);
        _clock.Advance(TimeSpan.FromDays(3));
        Application.NotifyQuit();
        // Forgets the kept instances as a restart would, so the second component has to take both
        // days from the settings.
        SingleInstances.Reset();
        var again = new GameObject("Days again").AddComponent<GameDaysLocalInformer>();

        Assert.Equal(first, Settings.GetString(GlobalConstants.FirstDayOpenDatePrefsKey));
        Assert.Equal((Launch, Launch.AddDays(3)), (again.FirstLaunchDay, again.LastLaunchDay));
        Assert.Equal(3, again.DaysAfterFirstLaunch);
        Assert.True(StoredMoment.TryRead(Settings.GetString(GlobalConstants.LastDayOpenedDatePrefsKey), out _));
    }
}
