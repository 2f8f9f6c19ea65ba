using Tilestack.Engine.Logging;

namespace Tilestack.Engine.UI;

/// <summary>
/// An interface event with two kinds of listeners: persistent ones, wired when the scene is built, and
/// runtime ones, added by code while the game runs. <see cref="RemoveAllListeners"/> clears only the
/// runtime ones, as the wiring of the scene stays. A throwing listener is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _persistent = new();
    private readonly List<Action> _runtime = new();

    public int PersistentListenerCount => _persistent.Count;
    public int ListenerCount => _runtime.Count;

    /// <summary>Wires a listener as part of the scene; it survives <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(Action listener) => _persistent.Add(listener);

    public void AddListener(Action listener) => _runtime.Add(listener);

    /// <summary>Removes one runtime listener (the last added equal one).</summary>
    public void RemoveListener(Action listener)
    {
        var i = _runtime.LastIndexOf(listener);
        if (i >= 0) _runtime.RemoveAt(i);
    }

    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke()
    {
        foreach (var listener in _persistent.ToArray()) Call(listener);
        foreach (var listener in _runtime.ToArray()) Call(listener);
    }

    private static void Call(Action listener)
    {
        try { listener(); }
        catch (Exception e) { Log.Exception(e, "Interface event listener"); }
    }
}
