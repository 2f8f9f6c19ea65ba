/*
 * Checks which retention event a run sends, given the stored first launch day and a fake clock.
 * Each run replaces the clock, executes the step once and leaves its events in the recording
 * service that the constructor installed. The first launch day counts as day 1, so 1 March to 3
 * March is day 3.
 */
using System.Globalization;
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Services;
using Tilestack.Engine.Timing;
using Utils;

namespace Initialization.Steps.Tests;

[Collection(GameCollection.Name)]
public sealed class SendRetentionEventStepTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public SendRetentionEventStepTests() => Analytics.UseService(_analytics);

    public void Dispose()
    {
        // Tests switch to German or US English; the saved culture is put back so that the change
        // does not outlast them.
        CultureInfo.CurrentCulture = _culture;
        _world.Dispose();
    }

    public static TheoryData<string, string, string?> Days => new()
    {
        // first launch day, this run's day, the event sent
        { "2025-03-01", "2025-03-01", "day_1_retention()" },
        { "2025-03-01", "2025-03-02", null },
        { "2025-03-01", "2025-03-03", "day_3_retention()" },
        { "2025-03-01", "2025-03-07", "day_7_retention()" },
        { "2025-03-01", "2025-03-14", "day_14_retention()" },
        { "2025-03-01", "2025-03-21", "day_21_retention()" },
        { "2025-03-01", "2025-03-31", null },
        { "2024-12-31", "2025-01-01", null },                 // day 2 across a leap year's end
        { "2025-12-31", "2026-01-01", null },                 // and across a common year's
        { "2024-12-31", "2025-01-06", "day_7_retention()" },
        { "2024-02-27", "2024-03-04", "day_7_retention()" },  // across 29 February
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_day_number_counts_calendar_days_from_the_first_launch_day_and_milestone_days_send_their_event(
        string firstLaunch, string today, string? expected)
    {
        Settings.SetString(GlobalConstants.FirstLaunchDayPrefsKey, firstLaunch);

        RunOn(today);

        Assert.Equal(expected is null ? [] : [expected], _analytics.Lines);
        Assert.Equal(firstLaunch, Settings.GetString(GlobalConstants.FirstLaunchDayPrefsKey));
    }

    [Fact]
    public void The_first_run_stores_its_day_in_the_fixed_form_whatever_the_language_and_is_day_1()
    {
        // The German short date would be 05.11.2025, so a step that stored the day in the current
        // culture's form would fail the check below.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        RunOn("2025-11-05");

        Assert.Equal("2025-11-05", Settings.GetString(GlobalConstants.FirstLaunchDayPrefsKey));
        Assert.Equal(["day_1_retention()"], _analytics.Lines);
    }

    [Fact]
    public void A_day_stored_in_the_language_s_own_form_still_reads_and_one_that_is_no_date_fails_the_step_and_stays()
    {
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        // In US order this is 1 March, which makes 3 March day 3; read day first it would be 3
        // January and no milestone.
        Settings.SetString(GlobalConstants.FirstLaunchDayPrefsKey, "3/1/2025");
        RunOn("2025-03-03");
        Assert.Equal(["day_3_retention()"], _analytics.Lines);

        Settings.SetString(GlobalConstants.FirstLaunchDayPrefsKey, "first of March");
        var failed = RunOn("2025-03-03");

        // The task wraps its failure in an AggregateException, so the parse error is the inner
        // one.
        Assert.IsType<FormatException>(failed.Exception?.InnerException);
        Assert.Equal("first of March", Settings.GetString(GlobalConstants.FirstLaunchDayPrefsKey));
        // Still the one event of the run before: the failed run sent nothing.
        Assert.Single(_analytics.Lines);
    }

    private static Task RunOn(string day)
    {
        // The clock stands at 20:00 while the stored day has no time, so a late hour must not
        // shift the day number.
        LocalClock.Use(new FakeLocalClock(DateTime.Parse(day, CultureInfo.InvariantCulture).AddHours(20)));
        return new SendRetentionEventStep().LoadInternal();
    }
}
