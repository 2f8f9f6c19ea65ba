using System.Collections;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Routines;

/// <summary>
/// A per-frame routine started by <see cref="Component.StartRoutine"/>: an iterator that runs up to its
/// first yield at once and then resumes in the routine phase of later frames, as its yields ask. A
/// yielded iterator runs nested (this routine goes on when it ends); a yielded routine is waited for.
/// </summary>
public sealed class Routine
{
    // A timed wait ends when the clock is this close to its end; the frame clock sums float steps.
    private const double Tolerance = 1e-6;

    private readonly RoutineRunner _runner;
    private readonly FrameClock _clock;
    private IEnumerator _current;
    private List<IEnumerator>? _callers;

    private WaitKind _wait;
    private int _frame;
    private double _until;
    private Func<bool>? _condition;
    private Routine? _awaited;

    internal Routine(RoutineRunner runner, FrameClock clock, Component owner, IEnumerator body)
    {
        _runner = runner;
        _clock = clock;
        Owner = owner;
        _current = body;
        IsRunning = true;
    }

    public Component Owner { get; }

    /// <summary>False once the routine has ended, failed or been stopped.</summary>
    public bool IsRunning { get; private set; }

    internal bool WaitsForEndOfFrame => _wait == WaitKind.EndOfFrame;

    internal void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _condition = null;
        _awaited = null;
        _runner.OnEnded(this);
    }

    /// <summary>Resumes the routine when what it waits for has come (routine phase).</summary>
    internal void ResumeIfDue()
    {
        if (!IsRunning || _clock.FrameCount < _frame) return;
        bool due;
        try
        {
            due = _wait switch
            {
                WaitKind.GameTime => _clock.GameTime >= _until - Tolerance,
                WaitKind.RealTime => _clock.UnscaledTime >= _until - Tolerance,
                WaitKind.Condition => _condition!(),
                WaitKind.Routine => !_awaited!.IsRunning,
                WaitKind.EndOfFrame => false,
                _ => true,
            };
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Wait condition of a routine of {Owner}");
            Stop();
            return;
        }
        if (due) Step();
    }

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Step()
    {
        while (IsRunning)
        {
            bool moved;
            try { moved = _current.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine of {Owner}");
                Stop();
                return;
            }
            if (!IsRunning) return; // it stopped itself or its owner went away
            if (!moved)
            {
                if (_callers is not { Count: > 0 })
                {
                    Stop();
                    return;
                }
                _current = _callers[^1];
                _callers.RemoveAt(_callers.Count - 1);
                continue;
            }
            if (_current.Current is IEnumerator nested)
            {
                (_callers ??= new List<IEnumerator>()).Add(_current);
                _current = nested;
                continue;
            }
            Suspend(_current.Current);
            return;
        }
    }

    private void Suspend(object? instruction)
    {
        _frame = _clock.FrameCount + 1;
        _condition = null;
        _awaited = null;
        switch (instruction)
        {
            case WaitForSeconds w:
                _wait = WaitKind.GameTime;
                _until = _clock.GameTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                _wait = WaitKind.RealTime;
                _until = _clock.UnscaledTime + w.Seconds;
                break;
            case WaitForFrames w:
                _wait = WaitKind.Frames;
                _frame = _clock.FrameCount + w.Frames;
                break;
            case WaitUntil w:
                _wait = WaitKind.Condition;
                _condition = w.Condition;
                break;
            case Routine r:
                _wait = WaitKind.Routine;
                _awaited = r;
                break;
            case WaitForEndOfFrame:
                _wait = WaitKind.EndOfFrame;
                _runner.WaitForEndOfFrame(this);
                break;
            default: // null and anything else: the next frame
                _wait = WaitKind.NextFrame;
                break;
        }
    }

    /// <summary>Resumes a routine that waited for the end of the frame.</summary>
    internal void ResumeAtEndOfFrame()
    {
        if (!IsRunning || _wait != WaitKind.EndOfFrame) return;
        _wait = WaitKind.NextFrame;
        Step();
    }

    private enum WaitKind { NextFrame, Frames, GameTime, RealTime, Condition, Routine, EndOfFrame }
}
