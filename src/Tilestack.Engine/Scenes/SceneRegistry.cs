/*
 * Keeps the scene definitions by build index and moves the world from one loaded scene to the
 * next. A load asked for inside a frame is held in _pending until RunPendingLoad; otherwise
 * RequestLoad runs it at once. Load unloads the active scene, builds and injects the new objects
 * while _loading is set, then makes the scene active, wakes the objects and raises the events. The
 * searches walk the roots of whatever LoadedScenes yields.
 */
using Tilestack.Engine.Injection;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Scenes;

/// <summary>The world's scenes: the registered definitions, the loaded scene and the persistent one.</summary>
internal sealed class SceneRegistry
{
    private readonly World _world;
    /// <summary>
    /// Sorted by build index, so Names and the searches by name go in that order.
    /// </summary>
    private readonly SortedDictionary<int, SceneDefinition> _byIndex = new();
    /// <summary>
    /// Done is null for a load from RequestLoad, which has no task to complete.
    /// </summary>
    private (SceneDefinition Definition, TaskCompletionSource<Scene>? Done)? _pending;

    public SceneRegistry(World world)
    {
        _world = world;
        // Build index -1 and no container set this scene apart from those made by Load, and Load
        // never unloads it because it only unloads Active.
        Persistent = new Scene("DontDestroyOnLoad", -1, null) { IsLoaded = true };
    }

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene?, Scene>? ActiveSceneChanged;

    public Scene Persistent { get; }
    public Scene? Active { get; private set; }
    public int Count => _byIndex.Count;

    /// <summary>The scene that new root objects go to: the active one, or the persistent one before any load.</summary>
    public Scene Target => _loading ?? Active ?? Persistent;
    /// <summary>
    /// Set only while Load builds and injects, so that Target sends new root objects to the scene
    /// under construction.
    /// </summary>
    private Scene? _loading;

    public void Register(int buildIndex, SceneDefinition definition)
    {
        // The same name is refused under a second index but allowed under its own, where the new
        // definition replaces the old one.
        if (_byIndex.Any(p => p.Value.Name == definition.Name && p.Key != buildIndex))
            throw new InvalidOperationException($"Scene '{definition.Name}' is registered twice.");
        _byIndex[buildIndex] = definition;
    }

    public bool IsRegistered(string name) => _byIndex.Values.Any(d => d.Name == name);

    public IEnumerable<string> Names => _byIndex.Values.Select(d => d.Name);

    public SceneDefinition Find(string name) =>
        _byIndex.Values.FirstOrDefault(d => d.Name == name) ?? throw new ArgumentException($"No scene named '{name}' is registered.");

    public SceneDefinition Find(int buildIndex) =>
        _byIndex.TryGetValue(buildIndex, out var d) ? d : throw new ArgumentException($"No scene has build index {buildIndex}.");

    /// <summary>
    /// Throws when the definition is not registered, because First finds no match.
    /// </summary>
    private int IndexOf(SceneDefinition definition) => _byIndex.First(p => p.Value == definition).Key;

    public void RequestLoad(SceneDefinition definition)
    {
        // Load destroys the active scene's roots on the spot, so during a frame it has to wait;
        // outside one, its exceptions reach the caller directly.
        if (_world.InFrame) _pending = (definition, null);
        else Load(definition);
    }

    public Task<Scene> RequestLoadAsync(SceneDefinition definition)
    {
        // Deferred even outside a frame: the task completes only when RunPendingLoad gets to it.
        var done = new TaskCompletionSource<Scene>();
        _pending = (definition, done);
        return done.Task;
    }

    /// <summary>Runs a load asked for during the frame; called by the world between frames.</summary>
    public void RunPendingLoad()
    {
        if (_pending is not { } pending) return;
        // Cleared before loading, so a request made by code that runs during Load is kept for the
        // next call.
        _pending = null;
        try
        {
            var scene = Load(pending.Definition);
            pending.Done?.SetResult(scene);
        }
        catch (Exception e)
        {
            // A failed load is logged and passed to the task, if there is one, and does not reach
            // the world's loop.
            Log.Exception(e, $"Loading scene '{pending.Definition.Name}'");
            pending.Done?.SetException(e);
        }
    }

    private Scene Load(SceneDefinition definition)
    {
        // Kept because Unload sets Active to null, and ActiveSceneChanged still needs the old
        // scene; it is null on the first load.
        var previous = Active;
        if (previous is not null) Unload(previous);

        var scene = new Scene(definition.Name, IndexOf(definition), new DiContainer(definition.Name, _world.ProjectContainer));
        _loading = scene;
        var builder = new SceneBuilder(scene);
        List<GameObject> built;
        try
        {
            // The order matters: Build fills builder.Installers, and all installers run before the
            // first component is injected, so injection can use what they bind.
            built = _world.Build(() => definition.Build(builder));
            foreach (var installer in builder.Installers) installer.Run(scene.Container!);
            foreach (var gameObject in built)
                foreach (var component in gameObject.Components)
                    scene.Container!.Inject(component);
        }
        finally { _loading = null; }

        // Active is set before Wake, so code that wakes sees the new scene as active and its new
        // root objects go there.
        Active = scene;
        scene.IsLoaded = true;
        _world.Wake(built);
        SceneLoaded?.Invoke(scene);
        ActiveSceneChanged?.Invoke(previous, scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        // Loops over a copy, as destroying a root may change Roots.
        foreach (var root in scene.Roots.ToArray()) _world.DestroyNow(root);
        scene.Roots.Clear();
        scene.IsLoaded = false;
        Active = null;
        SceneUnloaded?.Invoke(scene);
    }

    public void MarkPersistent(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null)
            throw new InvalidOperationException($"Only root objects can survive scene loads; '{gameObject.Name}' has a parent.");
        // Returning here keeps a second call from adding the object to the roots twice.
        if (gameObject.Scene == Persistent) return;
        // Once out of its old scene's roots, the object is no longer reached by Unload.
        gameObject.Scene.Roots.Remove(gameObject);
        gameObject.MoveToScene(Persistent);
        Persistent.Roots.Add(gameObject);
    }

    /// <summary>
    /// The order decides which match the single-object searches return: persistent objects come
    /// last.
    /// </summary>
    public IEnumerable<Scene> LoadedScenes()
    {
        if (Active is not null) yield return Active;
        if (_loading is not null) yield return _loading;
        yield return Persistent;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = FindTagged(root, tag);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindTagged(GameObject gameObject, string tag)
    {
        // An inactive object ends the search of its whole branch; otherwise a parent is tested
        // before its children.
        if (!gameObject.ActiveInHierarchy) return null;
        if (gameObject.Tag == tag) return gameObject;
        foreach (var child in gameObject.Transform.Children)
        {
            var found = FindTagged(child.GameObject, tag);
            if (found is not null) return found;
        }
        return null;
    }
}
