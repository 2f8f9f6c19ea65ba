namespace Tilestack.Engine.Timing;

/// <summary>A calendar clock that stands still until a test sets or advances it.</summary>
public sealed class FakeLocalClock : TimeProvider
{
    private readonly TimeZoneInfo _zone;
    private DateTimeOffset _utcNow;

    /// <param name="localNow">The local time to start at.</param>
    /// <param name="zone">The machine's time zone; UTC when not given.</param>
    public FakeLocalClock(DateTime localNow, TimeZoneInfo? zone = null)
    {
        _zone = zone ?? TimeZoneInfo.Utc;
        SetLocalNow(localNow);
    }

    public override TimeZoneInfo LocalTimeZone => _zone;

    public override DateTimeOffset GetUtcNow() => _utcNow;

    public void SetLocalNow(DateTime localNow)
    {
        var unspecified = DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified);
        _utcNow = new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(unspecified, _zone), TimeSpan.Zero);
    }

    public void Advance(TimeSpan by) => _utcNow += by;
}
