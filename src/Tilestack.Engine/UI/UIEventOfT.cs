/*
 * Keeps two lists of callbacks and calls them with a value, the persistent ones first, each list
 * in the order added.
 */
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.UI;

/// <summary>An interface event with a value; persistent and runtime listeners as for <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _persistent = new();
    private readonly List<Action<T>> _runtime = new();

    public int PersistentListenerCount => _persistent.Count;
    public int ListenerCount => _runtime.Count;

    public void AddPersistentListener(Action<T> listener) => _persistent.Add(listener);
    public void AddListener(Action<T> listener) => _runtime.Add(listener);

    public void RemoveListener(Action<T> listener)
    {
        // A listener added twice runs twice, and one call here removes only one of the two.
        var i = _runtime.LastIndexOf(listener);
        if (i >= 0) _runtime.RemoveAt(i);
    }

    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _persistent.ToArray()) Call(listener, value);
        // Copied only after the persistent listeners have run, so a listener they add is called in
        // this round; changes made during this loop count from the next Invoke.
        foreach (var listener in _runtime.ToArray()) Call(listener, value);
    }

    private static void Call(Action<T> listener, T value)
    {
        try { listener(value); }
        catch (Exception e) { Log.Exception(e, "Interface event listener"); }
    }
}
