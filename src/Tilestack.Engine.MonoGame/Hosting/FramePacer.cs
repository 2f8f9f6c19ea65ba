using System.Diagnostics;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// Holds the loop to the game's frame rate by sleeping until the next frame is due. MonoGame's own fixed
/// step sleeps in 1 ms steps and then spins through the last 2 ms of every frame, which on a screen
/// where nothing moves would be most of what the game costs. While the screen stands still the beat
/// slows to <see cref="IdlePeriod"/>, and any input or window event ends the wait at once.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The beat while nothing moves: timers and routines stay on time to a twentieth of a second.</summary>
    public static readonly TimeSpan IdlePeriod = TimeSpan.FromMilliseconds(50);

    private readonly Func<TimeSpan> _now;
    private readonly Action<TimeSpan> _sleep;
    private readonly Func<TimeSpan, bool>? _waitForEvent;
    private TimeSpan _due;

    /// <param name="waitForEvent">Sleeps at most the given time, returning early (true) on an event; null to sleep the time out.</param>
    public FramePacer(Func<TimeSpan, bool>? waitForEvent = null)
        : this(waitForEvent, Stopwatch.StartNew() is var clock ? () => clock.Elapsed : null!, Thread.Sleep)
    {
    }

    /// <summary>A pacer on the given clock and sleep, for tests.</summary>
    internal FramePacer(Func<TimeSpan, bool>? waitForEvent, Func<TimeSpan> now, Action<TimeSpan> sleep)
    {
        _waitForEvent = waitForEvent;
        _now = now;
        _sleep = sleep;
    }

    /// <summary>
    /// Sleeps until the next frame at <paramref name="framesPerSecond"/> is due (0 or less: no wait), or while
    /// <paramref name="idle"/> until the next idle beat or the next event.
    /// </summary>
    public void Wait(int framesPerSecond, bool idle)
    {
        var period = framesPerSecond > 0 ? TimeSpan.FromTicks(TimeSpan.TicksPerSecond / framesPerSecond) : TimeSpan.Zero;
        var useEvents = idle && _waitForEvent is not null;
        var delay = Delay(_now(), useEvents && period < IdlePeriod ? IdlePeriod : period);
        if (delay <= TimeSpan.Zero) return;
        if (!useEvents) _sleep(delay);
        // Woken by input: this frame runs now and the next one follows at the full rate.
        else if (_waitForEvent!(delay)) _due = _now() + period;
    }

    /// <summary>How long to wait at <paramref name="now"/> for the frame that is due; counts that frame as begun.</summary>
    internal TimeSpan Delay(TimeSpan now, TimeSpan period)
    {
        // More than a frame behind (a stall, a scene load): start afresh rather than hurry to catch up.
        if (now - _due > period) _due = now;
        var delay = _due - now;
        _due += period;
        return delay > TimeSpan.Zero ? delay : TimeSpan.Zero;
    }
}
