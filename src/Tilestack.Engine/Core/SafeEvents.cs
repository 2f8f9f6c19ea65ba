/*
 * Walks a delegate's invocation list and calls each handler in its own try; an exception goes to
 * Log with the caller's label and does not reach the raiser. The overloads differ only in the
 * arguments they pass on.
 */
using Tilestack.Engine.Logging;

namespace Tilestack.Engine;

/// <summary>Raises an event so that a failing handler is logged and the others still run.</summary>
public static class SafeEvents
{
    public static void Raise(Action? handlers, string what)
    {
        if (handlers is null) return;
        // A direct invoke would stop at the first handler that throws. The list is a snapshot, so
        // handlers may unsubscribe while it runs.
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception e) { Log.Exception(e, what); }
        }
    }

    public static void Raise<T>(Action<T>? handlers, T argument, string what)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<T>)handler)(argument); }
            catch (Exception e) { Log.Exception(e, what); }
        }
    }

    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second, string what)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<T1, T2>)handler)(first, second); }
            catch (Exception e) { Log.Exception(e, what); }
        }
    }
}
