using System.Collections;
using Tilestack.Engine.Routines;

namespace Tilestack.Engine;

/// <summary>
/// A piece of behaviour attached to a <see cref="GameObject"/>. The engine calls, in order:
/// injection, Awake, OnEnable, Start (before the first Update), Update and LateUpdate every frame,
/// OnDisable and OnDestroy. OnDestroy comes to every destroyed component, also to one that never woke
/// (it sat under an inactive object): what it subscribed to when it was built or injected must be let go
/// of, or an unloaded scene would stay reachable from the services that outlive it.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.World.RefreshEnabledState(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableNotified;
    internal List<Routine>? Routines;

    /// <summary>
    /// Starts a per-frame routine owned by this component: it runs to its first yield at once and stops
    /// when this component is destroyed or its object deactivated (disabling the component does not stop it).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineRunner.Of(GameObject.World).Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => RoutineRunner.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The game window lost (true) or regained (false) the player: minimised or restored.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The game is about to end; stored settings are written right after.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>True for components that override <see cref="Update"/> or <see cref="LateUpdate"/>.</summary>
    internal bool WantsUpdate => UpdateOverrides.Of(GetType()).Update;
    internal bool WantsLateUpdate => UpdateOverrides.Of(GetType()).LateUpdate;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on '{(GameObject is null ? "?" : GameObject.Name)}'";
}
