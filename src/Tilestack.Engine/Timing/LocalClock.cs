namespace Tilestack.Engine.Timing;

/// <summary>
/// The calendar date and time of the player's machine. Day counters, chests and daily levels read it
/// here so tests can move the calendar with a <see cref="FakeLocalClock"/>.
/// </summary>
public static class LocalClock
{
    private static TimeProvider _provider = TimeProvider.System;

    public static TimeProvider Provider => _provider;

    public static DateTime Now => _provider.GetLocalNow().DateTime;
    public static DateTime UtcNow => _provider.GetUtcNow().UtcDateTime;
    public static DateTime Today => Now.Date;

    public static void Use(TimeProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _provider = provider;
    }

    internal static void Reset() => _provider = TimeProvider.System;
}
