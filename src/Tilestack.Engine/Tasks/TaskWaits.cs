using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Tasks;

/// <summary>
/// The awaitable waits of one world: timed delays, frame counts and conditions checked in the task
/// phase, and end-of-frame waits released after LateUpdate. A finished wait resumes its awaiter right
/// there, on the main thread.
/// </summary>
internal sealed class TaskWaits
{
    // Waits end when the clock is this close to their end; the frame clock sums float steps.
    private const double Tolerance = 1e-6;

    private readonly FrameClock _clock;
    private readonly MainThreadContext _context;
    private readonly List<Wait> _frameWaits = new();
    private readonly List<Wait> _endOfFrameWaits = new();

    public TaskWaits(FrameClock clock, MainThreadContext context)
    {
        _clock = clock;
        _context = context;
    }

    public Task Delay(double seconds, bool realTime, CancellationToken cancellation)
    {
        var now = realTime ? _clock.UnscaledTime : _clock.GameTime;
        return Add(_frameWaits, new Wait(realTime ? WaitKind.RealTime : WaitKind.GameTime) { Until = now + seconds }, cancellation);
    }

    public Task Frames(int frames, CancellationToken cancellation) =>
        Add(_frameWaits, new Wait(WaitKind.Frames) { Frame = _clock.FrameCount + Math.Max(1, frames) }, cancellation);

    public Task Until(Func<bool> condition, CancellationToken cancellation) =>
        Add(_frameWaits, new Wait(WaitKind.Condition) { Condition = condition }, cancellation);

    public Task EndOfFrame(CancellationToken cancellation) =>
        Add(_endOfFrameWaits, new Wait(WaitKind.EndOfFrame), cancellation);

    private Task Add(List<Wait> list, Wait wait, CancellationToken cancellation)
    {
        if (!_context.IsMainThread) throw new InvalidOperationException("Engine waits can only be started on the main thread.");
        // The awaiter captures the context right after this call: make it ours even when a test
        // runner put its own on the main thread, so the wait resumes inside the pump, not a frame later.
        _context.Install();
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        if (cancellation.CanBeCanceled)
        {
            wait.Cancellation = cancellation;
            wait.Registration = cancellation.UnsafeRegister(static w => ((Wait)w!).Cancel(), wait);
        }
        list.Add(wait);
        return wait.Source.Task;
    }

    /// <summary>Waits started and not yet finished or cancelled (a cancelled one leaves at the next pump).</summary>
    public int Pending => _frameWaits.Count(w => !w.Source.Task.IsCompleted) + _endOfFrameWaits.Count(w => !w.Source.Task.IsCompleted);

    public void PumpFrame() => Pump(_frameWaits);

    public void PumpEndOfFrame() => Pump(_endOfFrameWaits);

    /// <summary>Finishes the waits that are due; waits added by resumed code are kept for a later pump.</summary>
    private void Pump(List<Wait> waits)
    {
        var count = waits.Count;
        if (count == 0) return;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var wait = waits[i];
            if (!wait.Source.Task.IsCompleted && !TryFinish(wait)) waits[kept++] = wait;
        }
        for (var i = count; i < waits.Count; i++) waits[kept++] = waits[i];
        waits.RemoveRange(kept, waits.Count - kept);
    }

    private bool TryFinish(Wait wait)
    {
        try
        {
            var due = wait.Kind switch
            {
                WaitKind.GameTime => _clock.GameTime >= wait.Until - Tolerance,
                WaitKind.RealTime => _clock.UnscaledTime >= wait.Until - Tolerance,
                WaitKind.Frames => _clock.FrameCount >= wait.Frame,
                WaitKind.Condition => wait.Condition!(),
                _ => true,
            };
            if (!due) return false;
            wait.Registration.Dispose();
            wait.Source.TrySetResult();
        }
        catch (Exception e)
        {
            wait.Registration.Dispose();
            wait.Source.TrySetException(e);
        }
        return true;
    }

    private enum WaitKind { GameTime, RealTime, Frames, Condition, EndOfFrame }

    private sealed class Wait(WaitKind kind)
    {
        // Continuations run synchronously: an awaiter on the main thread resumes inside the pump.
        public readonly TaskCompletionSource Source = new();
        public readonly WaitKind Kind = kind;
        public double Until;
        public int Frame;
        public Func<bool>? Condition;
        public CancellationToken Cancellation;
        public CancellationTokenRegistration Registration;

        public void Cancel() => Source.TrySetCanceled(Cancellation);
    }
}
