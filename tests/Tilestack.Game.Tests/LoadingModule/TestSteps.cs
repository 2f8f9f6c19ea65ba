using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine.Tasks;

namespace Halvorn.LoadingModule.Tests;

public class PlainArtifact : ILoadingArtifact;

public class ReadyArtifact : ILoadingArtifact;

public sealed class DerivedReadyArtifact : ReadyArtifact;

public sealed class OtherArtifact : ILoadingArtifact;

public sealed class NotAnArtifact;

/// <summary>
/// A step whose work is given by the test. It writes "start N" to the journal when its work begins
/// and "loaded N" / "aborted N" at those status changes, and keeps what its dependencies handed it.
/// </summary>
public sealed class TestStep : LoadingStep
{
    private readonly List<string> _journal;

    public TestStep(string name, List<string> journal, Type? artifactType = null) : base(artifactType ?? typeof(PlainArtifact))
    {
        Name = name;
        _journal = journal;
        OnChangeLoadingStatus += status =>
        {
            if (status is LoadingStatus.Loaded or LoadingStatus.Aborted) _journal.Add($"{status.ToString().ToLowerInvariant()} {Name}");
        };
    }

    public string Name { get; }

    /// <summary>The step's work; by default a plain artifact one frame later.</summary>
    public Func<Task<ILoadingArtifact>> Work { get; init; } = async () =>
    {
        await EngineTask.NextFrame();
        return new PlainArtifact();
    };

    public int LoadCalls { get; private set; }

    public List<ILoadingArtifact> Received { get; } = new();

    public TestStep WaitsFor<T>() where T : ILoadingArtifact
    {
        _dependencies.Add(new Dependency<T>(artifact => Received.Add(artifact)));
        return this;
    }

    protected override Task<ILoadingArtifact> Load()
    {
        LoadCalls++;
        _journal.Add($"start {Name}");
        return Work();
    }

    public static Func<Task<ILoadingArtifact>> AfterFrames(int frames, ILoadingArtifact artifact) => async () =>
    {
        await EngineTask.DelayFrames(frames);
        return artifact;
    };

    public static Func<Task<ILoadingArtifact>> FailsAfterFrames(int frames, string message) => async () =>
    {
        await EngineTask.DelayFrames(frames);
        throw new InvalidOperationException(message);
    };
}

/// <summary>A factory that hands out the list it was given.</summary>
public sealed class StepListFactory(List<LoadingStep> steps) : AbstractLoadingStepFactory
{
    public override List<LoadingStep> CreateLoadingSteps() => steps;
}

/// <summary>Another factory class, for a second graph in one test.</summary>
public sealed class SecondStepListFactory(List<LoadingStep> steps) : AbstractLoadingStepFactory
{
    public override List<LoadingStep> CreateLoadingSteps() => steps;
}

/// <summary>Everything a controller's event system reported.</summary>
public sealed class LoadingRecord
{
    public LoadingRecord(LoadingController controller)
    {
        controller.EventSystem.OnLoadingProgress += Progress.Add;
        controller.EventSystem.OnError += Errors.Add;
        controller.EventSystem.OnEndLoading += end => Ends.Add(end.IsSuccessful);
    }

    public List<float> Progress { get; } = new();
    public List<LoadingError> Errors { get; } = new();
    public List<bool> Ends { get; } = new();
}
