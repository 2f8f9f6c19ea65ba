using System.Diagnostics;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// Holds the loop to the game's frame rate by sleeping until the next frame is due. MonoGame's own fixed
/// step sleeps in 1 ms steps and then spins through the last 2 ms of every frame, which on a screen
/// where nothing moves would be most of what the game costs.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _due;

    /// <summary>Sleeps until the next frame at <paramref name="framesPerSecond"/> is due; a rate of 0 or less does not wait.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0) return;
        var delay = Delay(_clock.Elapsed, TimeSpan.FromTicks(TimeSpan.TicksPerSecond / framesPerSecond));
        if (delay > TimeSpan.Zero) Thread.Sleep(delay);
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
