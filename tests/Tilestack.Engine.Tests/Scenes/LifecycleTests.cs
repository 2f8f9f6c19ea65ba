/*
 * Checks the order of component callbacks over scene loads, destruction and activation. The nested
 * components and the installer write to the static list Calls, and the tests compare it with the
 * expected sequence. A TestScene builds a context with an installer, a Keeper that claims a
 * single-instance slot, and a Recorder that gets a Greeting injected. The other tests create
 * objects directly, without a scene.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Injection;
using Tilestack.Engine.Scenes;

namespace Tilestack.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// Static because the scene builder creates the recorders and nothing hands them the test
    /// instance. xUnit makes a new instance for each test, so the constructor empties the list
    /// every time.
    /// </summary>
    private static readonly List<string> Calls = new();
    private readonly HeadlessHost _host = new();

    public LifecycleTests() => Calls.Clear();

    public void Dispose() => _host.Dispose();

    private sealed class Greeting(string text) { public string Text { get; } = text; }

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Read when a callback runs, not when the component is added. Outside a scene build, Awake
        /// runs inside AddComponent, before the caller can set the label, so those first entries
        /// have an empty one.
        /// </summary>
        public string Label = "";
        public void Construct(Greeting greeting) => Calls.Add($"{Label}:inject:{greeting.Text}");
        protected internal override void Awake() => Calls.Add($"{Label}:awake");
        protected internal override void OnEnable() => Calls.Add($"{Label}:enable");
        protected internal override void Start() => Calls.Add($"{Label}:start");
        /// <summary>
        /// Logged once per label, so the expected sequence does not depend on how many frames are
        /// stepped.
        /// </summary>
        protected internal override void Update() { if (!Calls.Contains($"{Label}:update")) Calls.Add($"{Label}:update"); }
        protected internal override void OnDisable() => Calls.Add($"{Label}:disable");
        protected internal override void OnDestroy() => Calls.Add($"{Label}:destroy");
    }

    private sealed class Keeper : Component
    {
        /// <summary>
        /// The static slot outlives a scene load, which is how the Keeper of scene B finds that of
        /// scene A in place.
        /// </summary>
        private static readonly SingleInstance<Keeper> Slot = new();
        public static Keeper? Instance => Slot.Alive();
        /// <summary>
        /// Claim returns true for the first instance. For a later copy it returns false and has the
        /// copy destroyed.
        /// </summary>
        protected internal override void Awake() => Calls.Add(Slot.Claim(this) ? "keeper:kept" : "keeper:duplicate");
        protected internal override void OnDestroy() => Calls.Add("keeper:destroy");
    }

    private sealed class GreetingInstaller : Installer
    {
        public string Text = "";
        public override void InstallBindings()
        {
            Calls.Add($"install:{Text}");
            Container.BindInstance(new Greeting(Text));
        }
    }

    private sealed class TestScene(string name) : SceneDefinition
    {
        public override string Name => name;
        public override void Build(SceneBuilder builder)
        {
            var context = builder.Create("Context");
            var installer = builder.Install(context.AddComponent<GreetingInstaller>());
            // Set after Install has returned and still seen by InstallBindings, so the bindings
            // are installed later than this line. The same holds for the Recorder's label, which
            // Awake already sees.
            installer.Text = name;
            builder.Create("Keeper").AddComponent<Keeper>();
            builder.Create($"{name}Thing").AddComponent<Recorder>().Label = name;
        }
    }

    [Fact]
    public void Two_scene_loads_run_the_lifecycle_in_order_and_keep_one_persistent_instance()
    {
        SceneManager.Register(0, new TestScene("A"));
        SceneManager.Register(1, new TestScene("B"));
        SceneManager.SceneLoaded += s => Calls.Add($"loaded:{s.Name}");

        SceneManager.LoadScene("A");
        _host.Step();
        var firstKeeper = Keeper.Instance;
        SceneManager.LoadScene(1);
        _host.Step(2);

        // Injection is finished before the first Awake of a scene, and scene A's recorder is gone
        // before B installs its bindings. The single "keeper:destroy" comes from the copy in B,
        // which lives to the end of its first frame; the Keeper from A stays.
        Assert.Equal(new[]
        {
            "install:A", "A:inject:A", "keeper:kept", "A:awake", "A:enable", "loaded:A", "A:start", "A:update",
            "A:disable", "A:destroy",
            "install:B", "B:inject:B", "keeper:duplicate", "B:awake", "B:enable", "loaded:B",
            "B:start", "B:update", "keeper:destroy",
        }, Calls);
        Assert.Same(firstKeeper, Keeper.Instance);
        Assert.False(Keeper.Instance!.IsDestroyed);
        Assert.Equal("B", SceneManager.ActiveScene!.Name);
        Assert.Single(SceneManager.FindObjectsOfType<Keeper>());
    }

    [Fact]
    public void Destroy_during_a_frame_waits_for_the_end_of_the_frame()
    {
        var target = new GameObject("Target").AddComponent<Recorder>();
        target.Label = "t";
        var destroyer = new GameObject("Destroyer").AddComponent<ActionComponent>();
        var seenAliveInFrame = false;
        destroyer.OnUpdate = () =>
        {
            if (target.IsDestroyed) return;
            GameObject.Destroy(target.GameObject);
            // Read straight after the Destroy call, while the frame is still running, when the
            // target must not count as destroyed yet.
            seenAliveInFrame = !target.IsDestroyed;
        };

        _host.Step();

        Assert.True(seenAliveInFrame);
        Assert.True(target.IsDestroyed);
        Assert.True(target.GameObject.IsDestroyed);
        Assert.Contains("t:destroy", Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_components_below_it_and_reactivating_enables_them()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform).AddComponent<Recorder>();
        child.Label = "c";
        var hidden = new GameObject("Hidden", parent.Transform);
        // Inactive in its own right, so switching the parent off and on changes nothing for it and
        // "h" must not appear.
        hidden.SetActive(false);
        hidden.AddComponent<Recorder>().Label = "h";
        // Drops the awake and enable entries of the set-up, leaving only what the two SetActive
        // calls cause. No frame is stepped, so the callbacks run inside SetActive.
        Calls.Clear();

        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(new[] { "c:disable", "c:enable" }, Calls);
    }

    private sealed class ActionComponent : Component
    {
        public Action? OnUpdate;
        protected internal override void Update() => OnUpdate?.Invoke();
    }
}
