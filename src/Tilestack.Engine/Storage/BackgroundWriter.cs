namespace Tilestack.Engine.Storage;

/// <summary>
/// Hands texts to a write on a worker thread, so that a slow disk holds up no frame. Writes run one at a
/// time, in order; a text still waiting when a newer one comes is dropped, as only the newest counts. The
/// outcome of the latest finished write is kept for the caller's thread to take.
/// </summary>
public sealed class BackgroundWriter(Action<string> write)
{
    private readonly object _gate = new();
    private string? _waiting;
    private bool _running;
    private Task _worker = Task.CompletedTask;
    private WriteOutcome? _outcome;

    /// <summary>How a write ended: <see cref="Failure"/> is null when it reached the disk.</summary>
    public sealed record WriteOutcome(Exception? Failure);

    /// <summary>Queues <paramref name="text"/> for writing, in place of any text still waiting.</summary>
    public void Submit(string text)
    {
        lock (_gate)
        {
            _waiting = text;
            if (_running) return;
            _running = true;
            _worker = Task.Run(Drain);
        }
    }

    /// <summary>The outcome of the latest write that finished since the last call; null when none did.</summary>
    public WriteOutcome? TakeOutcome()
    {
        lock (_gate)
        {
            var outcome = _outcome;
            _outcome = null;
            return outcome;
        }
    }

    /// <summary>Blocks until every submitted text is written or has failed.</summary>
    public void WaitUntilIdle()
    {
        while (true)
        {
            Task worker;
            lock (_gate)
            {
                if (!_running) return;
                worker = _worker;
            }
            worker.Wait();
        }
    }

    private void Drain()
    {
        while (true)
        {
            string text;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _running = false;
                    return;
                }
                text = _waiting;
                _waiting = null;
            }
            Exception? failure = null;
            try { write(text); }
            catch (Exception e) { failure = e; }
            lock (_gate) _outcome = new WriteOutcome(failure);
        }
    }
}
