/*
 * Tests the parts below the controller: a single LoadingStep and its status changes, the type
 * check of a Dependency and the factory cache. A step goes from NotLoaded to Loading and then to
 * Loaded or Aborted, and an aborted one must be reset before it can load again. The tests call
 * LoadInternal directly and move the work on by stepping the frames of the shared world.
 */
using Game.Tests;
using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Halvorn.LoadingModule.Entity.Cache;

namespace Halvorn.LoadingModule.Tests;

[Collection(GameCollection.Name)]
public sealed class LoadingStepTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _world.Dispose();

    // Steps load inside the game's frame loop, where the main thread's context is current.
    private Task<ILoadingArtifact?> StartLoading(LoadingStep step)
    {
        _world.Host.Step();
        return step.LoadInternal();
    }

    [Fact]
    public void A_step_needs_an_artifact_type()
    {
        // A missing type and a type that is no ILoadingArtifact are refused with different
        // exceptions; the interface itself is accepted.
        Assert.Throws<NullReferenceException>(() => new BareStep(null!));
        Assert.Throws<ArgumentException>(() => new BareStep(typeof(NotAnArtifact)));
        var step = new BareStep(typeof(ILoadingArtifact));
        Assert.Equal((typeof(ILoadingArtifact), LoadingStatus.NotLoaded, false), (step.ArtifactType, step.LoadingStatus, step.HasDependencies));
        Assert.Equal("BareStep ILoadingArtifact", step.ToString());
    }

    /// <summary>
    /// Adds nothing to LoadingStep, so its constructor and ToString can be checked alone. Load
    /// throws because these checks never load the step.
    /// </summary>
    private sealed class BareStep(Type artifactType) : LoadingStep(artifactType)
    {
        protected override Task<ILoadingArtifact> Load() => throw new NotSupportedException();
    }

    [Fact]
    public void A_loaded_step_returns_its_artifact_again_without_loading_and_keeps_it_when_aborted()
    {
        var artifact = new PlainArtifact();
        var step = new TestStep("1", _journal) { Work = TestStep.AfterFrames(2, artifact) };
        var statuses = new List<LoadingStatus>();
        step.OnChangeLoadingStatus += statuses.Add;

        var first = StartLoading(step);
        // Asked while the first load is still running, the step does not throw at the caller but
        // returns a faulted task, and the running load is not disturbed.
        var again = step.LoadInternal();
        _world.Host.Step(2);
        // Aborting after the artifact has arrived has no effect: the status stays Loaded and no
        // third status change is recorded.
        step.Abort();

        Assert.Same(artifact, first.Result);
        var refused = Assert.IsType<ThreadInterruptedException>(again.Exception!.InnerException);
        Assert.Equal($"[Loading Module] LoadingStep <{typeof(TestStep).FullName}> already have been loading", refused.Message);
        // Once loaded, the step hands out the same artifact from a completed task; LoadCalls stays
        // at 1.
        Assert.Same(artifact, step.LoadInternal().Result);
        Assert.Equal(1, step.LoadCalls);
        Assert.Equal([LoadingStatus.Loading, LoadingStatus.Loaded], statuses);
        Assert.Equal(LoadingStatus.Loaded, step.LoadingStatus);
    }

    /// <summary>
    /// Covers failures before a task exists (a throw, a null task), a later throw inside the task,
    /// and results that are refused: a null artifact and one that does not match the declared
    /// ReadyArtifact. Each must reach the caller with its own exception type.
    /// </summary>
    public static TheoryData<string, Func<Task<ILoadingArtifact>>, Type> FailedWork => new()
    {
        { "throws at once", () => throw new InvalidOperationException("broken"), typeof(InvalidOperationException) },
        { "throws after a frame", TestStep.FailsAfterFrames(1, "broken"), typeof(InvalidOperationException) },
        { "no artifact", () => Task.FromResult<ILoadingArtifact>(null!), typeof(NullReferenceException) },
        { "no task", () => null!, typeof(NullReferenceException) },
        { "an artifact of another type", () => Task.FromResult<ILoadingArtifact>(new OtherArtifact()), typeof(InvalidCastException) },
    };

    // Every way a step can fail leaves it aborted rather than loading, so a reload can run it again.
    [Theory]
    [MemberData(nameof(FailedWork))]
    public void A_failed_step_ends_aborted_with_the_error_and_loads_again_once_reset(string failure, Func<Task<ILoadingArtifact>> work, Type error)
    {
        var step = new TestStep("1", _journal, typeof(ReadyArtifact)) { Work = work };

        var load = StartLoading(step);
        // Only the case that throws after a frame needs this step.
        _world.Host.Step();

        Assert.True(load.IsFaulted, failure);
        Assert.IsType(error, load.Exception!.InnerException);
        Assert.Equal(LoadingStatus.Aborted, step.LoadingStatus);
        // While aborted, the step answers null and does not run its work, so this call adds
        // nothing to LoadCalls.
        Assert.Null(step.LoadInternal().Result);
        step.ChangeAbortedLoadingStatusToNotLoaded();
        Assert.Equal(LoadingStatus.NotLoaded, step.LoadingStatus);
        // The work fails again here and its task is ignored. What matters is the count of 2: the
        // first load and this one after the reset.
        step.LoadInternal();
        Assert.Equal(2, step.LoadCalls);
    }

    [Fact]
    public void A_step_aborted_while_loading_drops_its_artifact()
    {
        var step = new TestStep("1", _journal) { Work = TestStep.AfterFrames(1, new PlainArtifact()) };

        var load = StartLoading(step);
        // The abort comes before the frame in which the work completes. The artifact still
        // arrives, but the load gives null and the status does not turn to Loaded.
        step.Abort();
        _world.Host.Step();

        Assert.Null(load.Result);
        Assert.Equal(LoadingStatus.Aborted, step.LoadingStatus);
    }

    public static TheoryData<ILoadingArtifact, bool> Offers => new()
    {
        { new ReadyArtifact(), true },
        { new DerivedReadyArtifact(), true },
        { new OtherArtifact(), false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_dependency_accepts_its_type_and_subclasses_only(ILoadingArtifact offered, bool accepted)
    {
        var received = new List<ReadyArtifact>();
        var dependency = new Dependency<ReadyArtifact>(received.Add);

        // Resolve returns whether the artifact fits and calls the handler only if it does, so the
        // refused OtherArtifact leaves the list empty.
        Assert.Equal(accepted, dependency.Resolve(offered));
        Assert.Equal(accepted ? [offered] : Array.Empty<ILoadingArtifact>(), received);
        Assert.Equal("ReadyArtifact", dependency.ToString());
    }

    [Fact]
    public void The_cache_holds_one_factory_of_each_class()
    {
        var cache = new LoadingStepFactoryCache();
        cache.Add(new StepListFactory([]));

        var error = Assert.Throws<ArgumentException>(() => cache.Add(new StepListFactory([])));
        Assert.Equal($"[Loading Module] {typeof(StepListFactory).FullName} already cached", error.Message);
        // The cache compares classes, not instances: a new StepListFactory counts as contained,
        // while SecondStepListFactory, with the same behaviour, does not.
        Assert.True(cache.Contains(new StepListFactory([])));
        Assert.False(cache.Contains(new SecondStepListFactory([])));
        cache.Clear();
        // Passes if it does not throw, which shows that Clear forgot the class.
        cache.Add(new StepListFactory([]));
    }
}
