/*
 * Tests dependency injection through real scene loads: bindings are made by an installer, then
 * components and factory products receive them. LoadWith registers a one-off scene whose first
 * object installs the bindings and whose remaining objects come from the test. Private components
 * record what they were given, and when.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Injection;
using Tilestack.Engine.Scenes;

namespace Tilestack.Engine.Tests.Injection;

[Collection(EngineCollection.Name)]
public sealed class ContainerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private interface IScore { int Value { get; } }
    private sealed class Score : IScore { public int Value => 7; }
    private sealed class Board { }

    private sealed class NeedsScore : Component
    {
        public IScore? Score;
        /// <summary>
        /// Carries no attribute: this method is found by its name, Construct, whereas NeedsBoard
        /// marks its method with Inject.
        /// </summary>
        public void Construct(IScore score) => Score = score;
    }

    private sealed class NeedsBoard : Component
    {
        [Inject] public void Wire(Board board) => _ = board;
    }

    private sealed class Piece : Component
    {
        public IScore? Score;
        public bool AwokeInjected;
        public void Construct(IScore score) => Score = score;
        /// <summary>
        /// Notes whether injection had already happened, since looking at Score after creation
        /// could not tell the order.
        /// </summary>
        protected internal override void Awake() => AwokeInjected = Score is not null;
    }

    private sealed class PieceFactory : TemplateFactory<Piece>;

    private sealed class SceneWith(Action<SceneBuilder> build) : SceneDefinition
    {
        public override string Name => "Wiring";
        public override void Build(SceneBuilder builder) => build(builder);
    }

    private sealed class BindingInstaller(Action<DiContainer> bind) : Installer
    {
        public override void InstallBindings() => bind(Container);
    }

    private static void LoadWith(Action<DiContainer> bind, Action<SceneBuilder> build)
    {
        SceneManager.Register(0, new SceneWith(b =>
        {
            // Installs before the test's own objects are built, so the bindings exist by the time
            // a component needs them.
            b.Install(b.Create("Context").AddComponent(new BindingInstaller(bind)));
            build(b);
        }));
        SceneManager.LoadScene(0);
    }

    [Fact]
    public void An_interface_binding_reaches_the_injection_method_and_the_project_context_backs_the_scene()
    {
        // Bound in the project container, while the scene's installer binds nothing; the score can
        // only arrive by falling back from scene to project.
        ProjectContext.Container.BindInterfacesAndSelfTo(new Score());
        NeedsScore? target = null;
        LoadWith(_ => { }, b => target = b.Create("Target").AddComponent<NeedsScore>());

        Assert.Equal(7, target!.Score!.Value);
    }

    [Theory]
    [InlineData(false, "has no binding")]
    [InlineData(true, "is bound to nothing")]
    public void A_missing_or_null_binding_names_the_component_the_type_and_the_scene(bool bindNull, string reason)
    {
        // The load itself must throw, so it sits inside the checked call. An absent binding and
        // one bound to null are told apart by the reason in the message.
        var error = Assert.Throws<InjectionException>(() =>
            LoadWith(c => { if (bindNull) c.BindInstance<Board>(null); }, b => b.Create("Needy").AddComponent<NeedsBoard>()));

        Assert.Contains("NeedsBoard on 'Needy'", error.Message);
        Assert.Contains("Board", error.Message);
        Assert.Contains(reason, error.Message);
        Assert.Contains("'Wiring'", error.Message);
    }

    [Fact]
    public void A_template_factory_makes_new_injected_copies_before_they_wake()
    {
        // The builder passes on the parent it is given and returns the game object, not the Piece;
        // the factory later hands out the Piece component.
        var template = ObjectTemplates.Register("Piece", parent => new GameObject("Piece", parent).AddComponent<Piece>().GameObject);
        PieceFactory? factory = null;
        LoadWith(c =>
        {
            c.BindInterfacesAndSelfTo(new Score());
            c.BindFactory<Piece, PieceFactory>(template);
            // Resolved while the installer runs, but used only after the load, so the factory must
            // keep working once installation is over.
            factory = c.Resolve<PieceFactory>();
        }, _ => { });

        var first = factory!.Create();
        var second = factory.Create();

        Assert.NotSame(first, second);
        Assert.True(first.AwokeInjected);
        Assert.True(second.AwokeInjected);
    }
}
