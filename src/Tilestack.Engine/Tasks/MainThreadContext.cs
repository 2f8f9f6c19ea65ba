using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Tasks;

/// <summary>
/// The synchronization context of the game's main thread: continuations posted to it, from any thread,
/// are queued and run by the world once per frame, so an <c>await</c> on the main thread resumes there.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _gate = new();
    private List<(SendOrPostCallback Callback, object? State)> _queued = new();
    private List<(SendOrPostCallback Callback, object? State)> _running = new();
    private int _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True on the thread that last installed this context.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Makes this the context of the calling thread, which becomes the main thread.</summary>
    public void Install()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        if (Current != this) SetSynchronizationContext(this);
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate) _queued.Add((d, state));
    }

    /// <summary>Runs at once on the main thread; another thread waits until the next pump has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure is not null) throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; posts made while it runs wait for the next pump.</summary>
    internal void Pump()
    {
        lock (_gate)
        {
            if (_queued.Count == 0) return;
            (_queued, _running) = (_running, _queued);
        }
        for (var i = 0; i < _running.Count; i++)
        {
            var (callback, state) = _running[i];
            try { callback(state); }
            catch (Exception e) { Log.Exception(e, "Main-thread continuation"); }
        }
        _running.Clear();
    }
}
