namespace Tilestack.Engine.Tasks;

/// <summary>
/// Awaitable waits on the main thread. Each resumes its awaiter in the frame's task phase (end-of-frame
/// waits after LateUpdate); a cancelled wait ends in an <see cref="OperationCanceledException"/>.
/// Start them on the main thread only.
/// </summary>
public static class EngineTask
{
    private static TaskWaits Waits => World.Current.Waits;

    /// <summary>The waits started and not yet finished or cancelled: a wait nobody ends is a leak.</summary>
    public static int PendingWaits => Waits.Pending;

    /// <summary>Waits <paramref name="milliseconds"/> of game time (scaled), or of real time when asked.</summary>
    public static Task Delay(int milliseconds, bool realTime = false, CancellationToken cancellation = default) =>
        Waits.Delay(milliseconds / 1000.0, realTime, cancellation);

    /// <summary>Waits until <paramref name="condition"/> holds, testing it once per frame from the next task phase on.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Waits.Until(condition, cancellation);
    }

    /// <summary>Resumes in the task phase of the next frame.</summary>
    public static Task NextFrame(CancellationToken cancellation = default) => Waits.Frames(1, cancellation);

    /// <summary>Resumes in the task phase <paramref name="frames"/> frames from now (at least one).</summary>
    public static Task DelayFrames(int frames, CancellationToken cancellation = default) => Waits.Frames(frames, cancellation);

    /// <summary>Resumes after LateUpdate of this frame, or of the next one when called after that point.</summary>
    public static Task EndOfFrame(CancellationToken cancellation = default) => Waits.EndOfFrame(cancellation);
}
