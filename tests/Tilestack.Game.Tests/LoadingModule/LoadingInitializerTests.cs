/*
 * Checks what LoadingInitializer.Init accepts, how it words its refusals and which graph it builds
 * from a sound list. Each test wraps a list of steps in a factory and passes it to Init; no step
 * is loaded here. Init remembers factory classes in a cache that outlives the call, so a test that
 * needs a second Init uses another factory class or clears the cache first.
 */
using Game.Tests;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine.Logging;

namespace Halvorn.LoadingModule.Tests;

[Collection(GameCollection.Name)]
public sealed class LoadingInitializerTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _world.Dispose();

    private TestStep Step(string name) => new(name, _journal);

    [Fact]
    public void Null_steps_are_counted_and_the_factory_named()
    {
        // Two of the four entries are null. The message gives their number and the class of the
        // factory that made the list.
        var error = Assert.Throws<InvalidOperationException>(() => LoadingInitializer.Init(new StepListFactory([Step("1"), null!, Step("3"), null!])));

        Assert.Equal("[Loading Module] There is 2 null steps. Fix your StepListFactory step factory.", error.Message);
    }

    [Fact]
    public void An_empty_or_missing_step_list_is_refused_with_a_warning()
    {
        Assert.Throws<NullReferenceException>(() => LoadingInitializer.Init(new StepListFactory([])));
        // A different factory class is needed here: StepListFactory was cached by the call above,
        // and using it again would give an ArgumentException instead.
        Assert.Throws<NullReferenceException>(() => LoadingInitializer.Init(new SecondStepListFactory(null!)));
        Assert.Throws<NullReferenceException>(() => LoadingInitializer.Init(null!));

        // Three refusals leave exactly one warning in the log.
        Assert.Equal(["[Loading Module] Steps null or empty."], _world.Logged.At(LogLevel.Warning));
    }

    [Fact]
    public void A_factory_class_is_accepted_once_even_when_its_steps_were_refused()
    {
        // The class is remembered although its empty list was refused, so the next factory of that
        // class fails even with a good list. ClearFactoryCache makes the class usable again.
        Assert.Throws<NullReferenceException>(() => LoadingInitializer.Init(new StepListFactory([])));

        var error = Assert.Throws<ArgumentException>(() => LoadingInitializer.Init(new StepListFactory([Step("1")])));
        Assert.Equal($"[Loading Module] {typeof(StepListFactory).FullName} already cached", error.Message);
        LoadingInitializer.ClearFactoryCache();
        Assert.Equal(1, LoadingInitializer.Init(new StepListFactory([Step("1")])).TotalNodesCount);
    }

    /// <summary>
    /// The lists come from functions so that each test can pass its own journal. In the cycle
    /// messages a step appears with its declared artifact type, PlainArtifact by default. The last
    /// case names three steps though only the first, which waits for its own type, forms the cycle:
    /// the second waits on the first and the third on the second, so none could start. In the case
    /// before it, the independent step 1 is left out.
    /// </summary>
    public static TheoryData<string, Func<List<string>, List<LoadingStep>>, string> UnstartableLists => new()
    {
        {
            "a type no step declares",
            journal => [new TestStep("1", journal), new TestStep("2", journal).WaitsFor<OtherArtifact>()],
            $"[Loading Module] LoadingStep <{typeof(TestStep).FullName}> waits for OtherArtifact, which no step produces."
        },
        {
            "two steps waiting for each other",
            journal =>
            [
                new TestStep("1", journal),
                new TestStep("2", journal, typeof(ReadyArtifact)).WaitsFor<OtherArtifact>(),
                new TestStep("3", journal, typeof(OtherArtifact)).WaitsFor<ReadyArtifact>(),
            ],
            "[Loading Module] Steps wait for each other in a cycle and would never start: TestStep ReadyArtifact, TestStep OtherArtifact."
        },
        {
            "a step waiting on a cycle",
            journal =>
            [
                new TestStep("1", journal, typeof(ReadyArtifact)).WaitsFor<ReadyArtifact>(),
                new TestStep("2", journal, typeof(OtherArtifact)).WaitsFor<ReadyArtifact>(),
                new TestStep("3", journal).WaitsFor<OtherArtifact>(),
            ],
            "[Loading Module] Steps wait for each other in a cycle and would never start: TestStep ReadyArtifact, TestStep OtherArtifact, TestStep PlainArtifact."
        },
    };

    [Theory]
    [MemberData(nameof(UnstartableLists))]
    public void A_list_with_a_step_that_could_never_start_is_refused(string shape, Func<List<string>, List<LoadingStep>> steps, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(() => LoadingInitializer.Init(new StepListFactory(steps(_journal))));

        Assert.True(message == error.Message, $"{shape}: {error.Message}");
    }

    [Fact]
    public void A_sound_list_builds_its_graph_quietly()
    {
        var ready = new TestStep("ready", _journal, typeof(ReadyArtifact));
        var waiting = new TestStep("waiting", _journal).WaitsFor<ReadyArtifact>();
        // Declares the type it waits for, which is allowed here because another step produces that
        // type too; without one it would count as a cycle.
        var also = new TestStep("also", _journal, typeof(ReadyArtifact)).WaitsFor<ReadyArtifact>();

        var graph = LoadingInitializer.Init(new StepListFactory([ready, waiting, also])).GraphData;

        // The root leads only to the step without dependencies, and that step leads to both that
        // wait for its artifact, in list order.
        Assert.Equal([ready], graph.RootNode.NextNodes.Select(node => node.Step));
        Assert.Equal([waiting, also], graph.Nodes[0].NextNodes.Select(node => node.Step));
        Assert.Empty(graph.Nodes[1].NextNodes);
        Assert.All(graph.Nodes, node => Assert.Equal(GraphNodeState.Ready, node.State));
        Assert.Empty(_world.Logged.At(LogLevel.Warning));
        // An empty journal shows that building the graph starts no step.
        Assert.Empty(_journal);
    }
}
