using Halvorn.LoadingModule.Contracts;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tasks;

namespace Halvorn.LoadingModule.Entity;

/// <summary>
/// One step in the loading graph (or, without a step, the root). It starts its step once every
/// dependency of the step has accepted an artifact, hands its own artifact to the nodes waiting for its
/// type, and aborts them when it fails. A node finishes exactly once per run, whether it loaded, failed
/// or was aborted, so the controller's count of finished nodes always reaches the total.
/// </summary>
public sealed class GraphNode
{
    private static readonly IReadOnlyList<GraphNode> NoNodes = Array.Empty<GraphNode>();

    // Which of the step's dependencies have accepted an artifact in this run: each counts once.
    private readonly bool[] _resolved;
    private int resolvedDependencyCount;
    private RunState _run;

    public GraphNode(LoadingStep? step)
    {
        Step = step;
        _resolved = new bool[step?.Dependencies.Count ?? 0];
    }

    public event Action<GraphNode>? OnStartLoading;

    /// <summary>Raised once per run when the node is finished: loaded, failed or aborted.</summary>
    public event Action<GraphNode>? OnEndLoading;

    public event Action<GraphNode, LoadingError>? OnError;

    public GraphNodeState State { get; internal set; } = GraphNodeState.NotChecked;

    /// <summary>The node's step; none for the root.</summary>
    public LoadingStep? Step { get; }

    /// <summary>The nodes that wait for this node's artifact type, each once.</summary>
    public IReadOnlyList<GraphNode> NextNodes { get; internal set; } = NoNodes;

    /// <summary>Whether the node started its step in the current run (a node aborted while waiting did not).</summary>
    internal bool StartedThisRun { get; private set; }

    private LoadingStep OwnStep => Step ?? throw new InvalidOperationException("The root node has no step to load.");

    /// <summary>Starts the step and sees it through; the caller does not wait for it.</summary>
    internal async Task Load()
    {
        if (_run != RunState.Waiting) return;
        var step = OwnStep;
        _run = RunState.Started;
        StartedThisRun = true;
        OnStartLoading?.Invoke(this);
        ILoadingArtifact? artifact;
        try
        {
            artifact = await step.LoadInternal();
        }
        catch (Exception e)
        {
            HandleError(e);
            return;
        }
        Finish();
        // No artifact: the step was aborted while it ran, so nothing reaches the nodes that wait for it.
        if (artifact is null) AbortNextNodes();
        else TryResolveNextNodes(artifact);
    }

    /// <summary>Aborts this node and every node that waits on it; a finished node stays as it is.</summary>
    internal void Abort()
    {
        switch (_run)
        {
            case RunState.Finished:
                return;
            case RunState.Started:
                // Its load finishes the node when it completes, and then withdraws from the waiting nodes.
                OwnStep.Abort();
                return;
            default:
                OwnStep.Abort();
                Finish();
                AbortNextNodes();
                return;
        }
    }

    /// <summary>Makes the node ready for a new run; an aborted step may load again.</summary>
    internal void Reset()
    {
        resolvedDependencyCount = 0;
        Array.Clear(_resolved);
        _run = RunState.Waiting;
        StartedThisRun = false;
        Step?.ChangeAbortedLoadingStatusToNotLoaded();
    }

    /// <summary>Offers an artifact of <paramref name="producedType"/> to the dependencies that wait for that type.</summary>
    private void Resolve(ILoadingArtifact artifact, Type producedType)
    {
        if (_run != RunState.Waiting) return;
        var dependencies = OwnStep.Dependencies;
        for (var i = 0; i < dependencies.Count; i++)
        {
            if (_resolved[i] || dependencies[i].ArtifactType != producedType || !dependencies[i].Resolve(artifact)) continue;
            _resolved[i] = true;
            resolvedDependencyCount++;
        }
        if (resolvedDependencyCount == dependencies.Count) Load().Forget();
    }

    /// <summary>A step of <paramref name="producedType"/> ended without an artifact: abort unless that type already arrived.</summary>
    private void Withdraw(Type producedType)
    {
        var dependencies = OwnStep.Dependencies;
        for (var i = 0; i < dependencies.Count; i++)
        {
            if (!_resolved[i] && dependencies[i].ArtifactType == producedType)
            {
                Abort();
                return;
            }
        }
    }

    private void HandleError(Exception error)
    {
        var step = OwnStep;
        Log.Warning($"{Constants.LoadingModuleTag} {error.Message}");
        OnError?.Invoke(this, new LoadingError(error.Message, error.StackTrace, step.GetType().FullName ?? step.GetType().Name));
        Finish();
        AbortNextNodes();
    }

    /// <summary>Offers this node's artifact to every node that waits for its type, in order.</summary>
    private void TryResolveNextNodes(ILoadingArtifact artifact)
    {
        foreach (var next in NextNodes) next.Resolve(artifact, OwnStep.ArtifactType);
    }

    /// <summary>This node ends without an artifact: the nodes that still wait for its type are aborted.</summary>
    private void AbortNextNodes()
    {
        foreach (var next in NextNodes) next.Withdraw(OwnStep.ArtifactType);
    }

    private void Finish()
    {
        _run = RunState.Finished;
        OnEndLoading?.Invoke(this);
    }

    public override string ToString() => Step?.ToString() ?? "root";

    private enum RunState { Waiting, Started, Finished }
}
