/*
 * Keeps the state of one engine run and drives it frame by frame through Tick. Objects arrive
 * through Register and components through OnComponentAdded; Activate and Deactivate then move each
 * component through its callbacks, using the flags Awoken, EnableNotified, Started and IsDestroyed
 * so that repeated requests do nothing. Objects made inside Build stay not Live until Wake, which
 * leaves room to inject dependencies before Awake. Destruction is either queued for the end of the
 * frame or done at once by DestroyNow. Other services join by adding phase handlers or listening
 * to the two events, and an exception from a component callback or phase handler is logged so that
 * the rest of the frame still runs.
 */
using Tilestack.Engine.Injection;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine;

/// <summary>
/// Everything that lives in one run of the engine: objects and their components, scenes, the clock and
/// the services hooked into the frame. One frame runs input, Start and Update, routines, continuations,
/// tweens, LateUpdate, end-of-frame waits, deferred destroys and the settings flush, in that order.
/// </summary>
internal sealed class World
{
    private static World? _current;

    /// <summary>
    /// Holds enabled and disabled components alike; Tick tests the state at each visit. Entries
    /// leave only in RunDestroys, so indexes stay valid while Tick walks the list.
    /// </summary>
    private readonly List<Component> _updating = new();
    private readonly List<Component> _lateUpdating = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<Action>[] _phases;
    /// <summary>
    /// The list collecting new objects while a Build runs, null otherwise; it decides whether
    /// Register makes an object live at once.
    /// </summary>
    private List<GameObject>? _building;
    private bool _compactUpdating;

    /// <summary>
    /// Handlers of a phase run in the order they are added, so in the Tasks phase the main thread's
    /// continuations are pumped before the frame waits. The phase lists must exist before the first
    /// AddPhaseHandler call.
    /// </summary>
    public World()
    {
        Scenes = new SceneRegistry(this);
        ProjectContainer = new DiContainer("project");
        _phases = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phases.Length; i++) _phases[i] = new List<Action>();
        MainThread = new MainThreadContext();
        Waits = new TaskWaits(Clock, MainThread);
        AddPhaseHandler(FramePhase.Tasks, MainThread.Pump);
        AddPhaseHandler(FramePhase.Tasks, Waits.PumpFrame);
        AddPhaseHandler(FramePhase.EndOfFrame, Waits.PumpEndOfFrame);
    }

    /// <summary>The world the static engine facades talk to.</summary>
    public static World Current
    {
        get => _current ??= new World();
        set => _current = value;
    }

    public SceneRegistry Scenes { get; }
    public DiContainer ProjectContainer { get; }
    public FrameClock Clock { get; } = new();
    /// <summary>
    /// True from the Input phase through the deferred destroys; false during a pending scene load
    /// and during the Flush phase.
    /// </summary>
    public bool InFrame { get; private set; }

    /// <summary>Where awaits on the main thread resume; installed on the thread that runs the frames.</summary>
    public MainThreadContext MainThread { get; }
    public TaskWaits Waits { get; }

    /// <summary>Per-world state of engine services, created on first use (tasks, routines, tweens, settings, ...).</summary>
    private readonly Dictionary<Type, object> _services = new();

    public T Service<T>() where T : class, new() => Service(static _ => new T());

    /// <summary>Like <see cref="Service{T}()"/> for services that hook into this world when made.</summary>
    public T Service<T>(Func<World, T> create) where T : class
    {
        // The key is the type argument itself, not the runtime type, so SetService and Service
        // must name the same T to meet. The service is stored only after create returns; a create
        // that throws leaves no entry and the next request tries again.
        if (_services.TryGetValue(typeof(T), out var service)) return (T)service;
        var created = create(this);
        _services[typeof(T)] = created;
        return created;
    }

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public void AddPhaseHandler(FramePhase phase, Action handler) => _phases[(int)phase].Add(handler);

    // ---- objects -------------------------------------------------------------------------

    internal void Register(GameObject gameObject, Transform? parent)
    {
        if (parent is not null)
        {
            gameObject.Scene = parent.GameObject.Scene;
            gameObject.Transform.SetParentOnCreate(parent);
        }
        else
        {
            gameObject.Scene = Scenes.Target;
            gameObject.Scene.Roots.Add(gameObject);
        }
        // During a build the object is only recorded; Wake makes it live later. Outside one it is
        // live from here on, so components added afterwards wake immediately.
        if (_building is not null) _building.Add(gameObject);
        else gameObject.Live = true;
    }

    internal void OnComponentAdded(Component component)
    {
        if (component.WantsUpdate) _updating.Add(component);
        if (component.WantsLateUpdate) _lateUpdating.Add(component);
        // On an object that is not live or not active the component just waits: Wake, or a later
        // Visit when the object becomes active, activates it.
        if (component.GameObject.Live && component.GameObject.ActiveInHierarchy) Activate(component);
    }

    /// <summary>Runs <paramref name="build"/> with waking held back and returns the objects it made, in creation order.</summary>
    internal List<GameObject> Build(Action build)
    {
        // Builds nest: the inner list is returned to its caller and also appended to the outer
        // one, so the outermost Wake reaches every object. If the outer build makes A, then an
        // inner one makes B and C, the outer list reads A, B, C.
        var outer = _building;
        var made = new List<GameObject>();
        _building = made;
        try { build(); }
        finally { _building = outer; }
        outer?.AddRange(made);
        return made;
    }

    /// <summary>Wakes built objects: Awake and OnEnable of every active component, in creation order.</summary>
    internal void Wake(List<GameObject> built)
    {
        if (_building is not null) return; // an enclosing build wakes them
        // All objects become live before the first Awake, so an Awake that adds a component to, or
        // switches on, a later object of the batch takes effect at once. The second pass may meet
        // that component again, and the flags in Activate keep it from waking twice.
        foreach (var gameObject in built) gameObject.Live = true;
        foreach (var gameObject in built)
        {
            if (gameObject.IsDestroyed || !gameObject.ActiveInHierarchy) continue;
            foreach (var component in gameObject.Components.ToArray()) Activate(component);
        }
    }

    /// <summary>
    /// Builds, injects, then wakes, in that order, so Awake already sees its injected dependencies.
    /// The given container wins, then the active scene's, then the project's. Called inside another
    /// build, it returns a root that has not woken yet.
    /// </summary>
    internal GameObject Instantiate(ObjectTemplate template, Transform? parent, DiContainer? container = null)
    {
        GameObject? root = null;
        var built = Build(() => root = template.Build(parent));
        if (root is null) throw new InvalidOperationException($"Template '{template.Name}' built no object.");
        var injector = container ?? Scenes.Active?.Container ?? ProjectContainer;
        foreach (var gameObject in built)
            foreach (var component in gameObject.Components)
                injector.Inject(component);
        Wake(built);
        return root;
    }

    private void Activate(Component component)
    {
        if (component.IsDestroyed) return;
        if (!component.Awoken)
        {
            // Set before the call, so an Awake that leads back here does not run again, and one
            // that throws is not retried.
            component.Awoken = true;
            Guard(component, "Awake", static c => c.Awake());
            // Awake may have destroyed the component or deactivated its object; OnEnable must not
            // follow then.
            if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        }
        if (component.Enabled && !component.EnableNotified)
        {
            component.EnableNotified = true;
            Guard(component, "OnEnable", static c => c.OnEnable());
            // A component switched off and on again before its Start is queued twice; RunStarts
            // skips the second entry because Started is set by then.
            if (!component.Started) _startQueue.Add(component);
        }
    }

    private void Deactivate(Component component)
    {
        // OnDisable runs only as the counterpart of an earlier OnEnable, so a component that was
        // never enabled gets none.
        if (!component.EnableNotified) return;
        component.EnableNotified = false;
        Guard(component, "OnDisable", static c => c.OnDisable());
    }

    internal void RefreshEnabledState(Component component)
    {
        if (!component.GameObject.Live) return;
        if (component.IsActiveAndEnabled) Activate(component);
        else Deactivate(component);
    }

    /// <summary>
    /// The caller reads wasActive before its change, as Transform.SetParent does. Moving an active
    /// object under an inactive parent gives true before and false now, so the subtree is
    /// deactivated; equal values mean no callbacks.
    /// </summary>
    internal void RefreshActiveState(GameObject gameObject, bool wasActive)
    {
        if (!gameObject.Live) return;
        var isActive = gameObject.ActiveInHierarchy;
        if (isActive == wasActive) return;
        Visit(gameObject, isActive);
    }

    /// <summary>Tells the components of an object whose active state in the hierarchy changed, and those below it.</summary>
    private void Visit(GameObject gameObject, bool activate)
    {
        if (gameObject.IsDestroyed) return;
        // Raised before the object's own OnDisable calls, and for a parent before its children.
        if (!activate) ObjectDeactivated?.Invoke(gameObject);
        foreach (var component in gameObject.Components.ToArray())
        {
            if (activate) Activate(component);
            else Deactivate(component);
        }
        foreach (var child in gameObject.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Visit(child.GameObject, activate); // an inactive child stays as it was
    }

    internal void ScheduleDestroy(GameObject gameObject)
    {
        if (!_destroyObjects.Contains(gameObject)) _destroyObjects.Add(gameObject);
    }

    internal void ScheduleDestroy(Component component)
    {
        if (!_destroyComponents.Contains(component)) _destroyComponents.Add(component);
    }

    /// <summary>Destroys an object and its subtree at once: OnDisable, then OnDestroy, children first.</summary>
    internal void DestroyNow(GameObject gameObject)
    {
        // Works on copies because callbacks may change the lists and each destroyed child removes
        // itself from its parent. Every component gets OnDisable before any gets OnDestroy, and
        // the object counts as destroyed only after both rounds.
        if (gameObject.IsDestroyed) return;
        foreach (var child in gameObject.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var component in gameObject.Components.ToArray()) Deactivate(component);
        foreach (var component in gameObject.Components.ToArray()) Retire(component);
        gameObject.IsDestroyed = true;
        if (gameObject.Transform.Parent is { } parent) parent.RemoveChildForDestroy(gameObject.Transform);
        else gameObject.Scene.Roots.Remove(gameObject);
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        Deactivate(component);
        Retire(component);
        component.GameObject.RemoveDestroyedComponent(component);
    }

    private void Retire(Component component)
    {
        Guard(component, "OnDestroy", static c => c.OnDestroy());
        component.IsDestroyed = true;
        // Only flags the update lists for cleaning: removing here could shift entries under a loop
        // in Tick.
        _compactUpdating = true;
        ComponentDestroyed?.Invoke(component);
    }

    /// <summary>Raised for every destroyed component (routines and tweens stop with their owner).</summary>
    public event Action<Component>? ComponentDestroyed;

    /// <summary>Raised for every object that stops being active in the hierarchy (its routines stop).</summary>
    public event Action<GameObject>? ObjectDeactivated;

    // ---- the frame -----------------------------------------------------------------------

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void Tick(float unscaledDelta)
    {
        MainThread.Install();
        Scenes.RunPendingLoad();
        Clock.Advance(unscaledDelta);
        InFrame = true;
        try
        {
            RunPhase(FramePhase.Input);
            RunStarts();
            // The count is read once, after RunStarts, so components added during this loop are
            // first visited in the next frame.
            for (int i = 0, n = _updating.Count; i < n; i++)
            {
                var c = _updating[i];
                if (c.Started && c.IsActiveAndEnabled) Guard(c, "Update", static x => x.Update());
            }
            RunPhase(FramePhase.Routines);
            RunPhase(FramePhase.Tasks);
            RunPhase(FramePhase.Tweens);
            for (int i = 0, n = _lateUpdating.Count; i < n; i++)
            {
                var c = _lateUpdating[i];
                if (c.Started && c.IsActiveAndEnabled) Guard(c, "LateUpdate", static x => x.LateUpdate());
            }
            RunPhase(FramePhase.EndOfFrame);
            RunDestroys();
        }
        finally { InFrame = false; }
        RunPhase(FramePhase.Flush);
    }

    private void RunStarts()
    {
        // Count is read again on each turn, so a component enabled by another's Start is started
        // in the same pass. If the queue holds A and A's Start creates an active B, the count
        // grows from 1 to 2, B starts too and gets its first Update this frame.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, "Start", static x => x.Start());
        }
        // Components that are inactive or disabled stay queued until they can start or are
        // destroyed.
        _startQueue.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    private void RunDestroys()
    {
        // OnDisable and OnDestroy may schedule more destroys. Each round copies and clears the
        // queues first, so these land in the next round of the same frame.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var objects = _destroyObjects.ToArray();
            var components = _destroyComponents.ToArray();
            _destroyObjects.Clear();
            _destroyComponents.Clear();
            foreach (var c in components) DestroyComponentNow(c);
            foreach (var o in objects) DestroyNow(o);
        }
        if (!_compactUpdating) return;
        _compactUpdating = false;
        _updating.RemoveAll(static c => c.IsDestroyed);
        _lateUpdating.RemoveAll(static c => c.IsDestroyed);
    }

    private void RunPhase(FramePhase phase)
    {
        var handlers = _phases[(int)phase];
        // A handler added while its phase runs is called in the same pass, as the count is not
        // fixed beforehand.
        for (var i = 0; i < handlers.Count; i++)
        {
            try { handlers[i](); }
            catch (Exception e) { Log.Exception(e, $"Frame phase {phase}"); }
        }
    }

    private static void Guard(Component component, string callback, Action<Component> call)
    {
        try { call(component); }
        catch (Exception e) { Log.Exception(e, $"{callback} of {component}"); }
    }

    /// <summary>Calls <paramref name="call"/> on every awake component of an active object in every loaded scene.</summary>
    internal void Broadcast(string callback, Action<Component> call)
    {
        // Collects everything before the first call, so callbacks may change the hierarchy; the
        // state is checked again before each call because an earlier callback may have destroyed
        // or deactivated a later component. Enabled is not checked, so disabled components that
        // are awake are called too.
        var components = new List<Component>();
        foreach (var scene in Scenes.LoadedScenes().ToArray())
            foreach (var root in scene.Roots) Collect(root, components);
        foreach (var component in components)
        {
            if (component.IsDestroyed || !component.Awoken || !component.GameObject.ActiveInHierarchy) continue;
            try { call(component); }
            catch (Exception e) { Log.Exception(e, $"{callback} of {component}"); }
        }
    }

    private static void Collect(GameObject gameObject, List<Component> into)
    {
        // An inactive object ends the descent, leaving out its whole subtree; otherwise a parent's
        // components come before its children's.
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return;
        into.AddRange(gameObject.Components);
        foreach (var child in gameObject.Transform.Children) Collect(child.GameObject, into);
    }

    /// <summary>Destroys every object, the persistent ones too (end of a run or of a test).</summary>
    public void Shutdown()
    {
        // Destroys at once without waiting for a frame, with the usual OnDisable and OnDestroy
        // callbacks. Services and phase handlers remain; HeadlessHost drops them by resetting the
        // engine to a new world afterwards.
        foreach (var scene in Scenes.LoadedScenes().ToArray())
            foreach (var root in scene.Roots.ToArray()) DestroyNow(root);
    }
}
