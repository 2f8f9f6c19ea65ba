using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tasks;

namespace Tilestack.Engine.Scenes;

/// <summary>Registers scenes, loads them one at a time and finds objects in the loaded scenes.</summary>
public static class SceneManager
{
    private static SceneRegistry R => World.Current.Scenes;

    public static event Action<Scene>? SceneLoaded { add => R.SceneLoaded += value; remove => R.SceneLoaded -= value; }
    public static event Action<Scene>? SceneUnloaded { add => R.SceneUnloaded += value; remove => R.SceneUnloaded -= value; }
    public static event Action<Scene?, Scene>? ActiveSceneChanged { add => R.ActiveSceneChanged += value; remove => R.ActiveSceneChanged -= value; }

    public static void Register(int buildIndex, SceneDefinition definition) => R.Register(buildIndex, definition);

    public static Scene? ActiveScene => R.Active;
    public static int SceneCountInBuild => R.Count;
    public static bool IsRegistered(string name) => R.IsRegistered(name);

    /// <summary>The names of the registered scenes, by build index.</summary>
    public static IReadOnlyList<string> SceneNames => R.Names.ToList();

    /// <summary>Loads the scene in single mode: now when no frame is running, otherwise at the end of this frame.</summary>
    public static void LoadScene(string name) => R.RequestLoad(R.Find(name));
    public static void LoadScene(int buildIndex) => R.RequestLoad(R.Find(buildIndex));

    /// <summary>Loads the scene at the start of the next frame; the task ends once it is built, injected and awake.</summary>
    public static Task<Scene> LoadSceneAsync(string name) => R.RequestLoadAsync(R.Find(name));
    public static Task<Scene> LoadSceneAsync(int buildIndex) => R.RequestLoadAsync(R.Find(buildIndex));

    /// <summary>Has the asset loader read ahead what the scene <paramref name="name"/> shows as it opens.</summary>
    public static void Preload(string name)
    {
        foreach (var address in R.Find(name).Preloads()) Assets.Loader.Preload(address);
    }

    /// <summary>
    /// Reads ahead what the scene <paramref name="name"/> shows as it opens and puts its pictures on the device, one a
    /// frame once decoded, so that the scene's first frame has none left to upload: for the frames of a fade that
    /// comes before the load. A picture not ready by the load is uploaded by the first frame as ever.
    /// </summary>
    public static async Task UploadAhead(string name)
    {
        // An unknown scene is the load's to report.
        if (!R.IsRegistered(name)) return;
        var textures = R.Find(name).Preloads().Select(Assets.Loader.Preload).OfType<Texture>().ToList();
        foreach (var texture in textures)
        {
            while (texture.Decoding is { IsCompleted: false }) await EngineTask.NextFrame();
            if (DrawPreparation.Textures is not { } device) return;
            device.Prepare(texture);
            await EngineTask.NextFrame();
        }
    }

    /// <summary>The first active component of type <typeparamref name="T"/> in the loaded scenes, persistent ones included.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => R.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => R.FindObjectsOfType<T>(includeInactive);

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => R.FindWithTag(tag);
}
