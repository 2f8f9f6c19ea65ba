/*
 * Checks that the static LocalClock can be given a fake clock with its own time zone, and that
 * resetting the engine brings the machine clock back.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Tests.Timing;

[Collection(EngineCollection.Name)]
public sealed class LocalClockTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fake_clock_keeps_local_and_universal_time_apart_and_moves_the_calendar_day()
    {
        // A custom zone with a fixed offset gives the same result on any machine, and 23:30 here
        // is 20:30 UTC.
        var moscow = TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");
        var clock = new FakeLocalClock(new DateTime(2026, 12, 31, 23, 30, 0), moscow);
        LocalClock.Use(clock);

        Assert.Equal(new DateTime(2026, 12, 31, 23, 30, 0), LocalClock.Now);
        Assert.Equal(new DateTime(2026, 12, 31, 20, 30, 0), LocalClock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, LocalClock.UtcNow.Kind);

        // Local time passes midnight to 00:15 on 1 January, while UTC is only at 21:15 on 31
        // December.
        clock.Advance(TimeSpan.FromMinutes(45));
        Assert.Equal(new DateTime(2027, 1, 1), LocalClock.Today);
        Assert.Equal(new DateTime(2026, 12, 31), LocalClock.UtcNow.Date);
    }

    [Fact]
    public void A_fresh_engine_reads_the_machine_clock()
    {
        // The year 2000 lies far outside the range checked below, so the test passes only if the
        // reset drops this clock.
        LocalClock.Use(new FakeLocalClock(new DateTime(2000, 1, 1)));
        EngineState.Reset();

        Assert.InRange(LocalClock.UtcNow, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
    }
}
