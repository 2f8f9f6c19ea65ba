using Halvorn.LoadingModule.Entity;
using Tilestack.Engine.Tasks;

namespace Halvorn.LoadingModule;

/// <summary>
/// Runs a loading graph: <see cref="Load"/> starts every step without dependencies, each node starts
/// its dependents as their artifacts arrive, and once every node has finished (loaded, failed or
/// aborted) the end of loading is announced, unsuccessful when any step failed. A later
/// <see cref="Load"/> is a reload: loaded steps finish at once with their artifacts, the others run again.
/// </summary>
public sealed class LoadingController
{
    private bool _wasLoadedOnce;
    private bool _isAborted;
    private bool _successLoading;

    public LoadingController(GraphData graphData, EventSystem eventSystem)
    {
        GraphData = graphData ?? throw new NullReferenceException();
        EventSystem = eventSystem ?? throw new NullReferenceException();
        foreach (var node in graphData.Nodes)
        {
            node.OnStartLoading += OnNodeStartLoading;
            node.OnEndLoading += OnNodeEndLoading;
            node.OnError += OnNodeError;
        }
    }

    public EventSystem EventSystem { get; }

    public bool IsLoading { get; private set; }

    /// <summary>Raised after <see cref="Abort"/> has aborted every node.</summary>
    public event Action? OnAborted;

    public GraphData GraphData { get; }

    public int TotalNodesCount => GraphData.NodesCount;

    /// <summary>Nodes finished in the current run.</summary>
    public int LoadedNodesCount { get; private set; }

    /// <summary>Nodes started and not yet finished in the current run.</summary>
    public int LoadingNodesCount { get; private set; }

    /// <summary>Starts a run, or a reload after an ended one; returns at once and does nothing while loading.</summary>
    public void Load()
    {
        if (IsLoading) return;
        // An abort before the first run finished the nodes too: they are made ready again, or this run would never end.
        if (_wasLoadedOnce || _isAborted) PrepareReload();
        _wasLoadedOnce = true;
        _successLoading = true;
        EventSystem.BroadcastStartLoading();
        IsLoading = true;
        foreach (var node in GraphData.RootNode.NextNodes) node.Load().Forget();
    }

    /// <summary>Aborts every node that has not finished; the run then ends unsuccessfully.</summary>
    public void Abort()
    {
        if (_isAborted) return;
        _isAborted = true;
        _successLoading = false;
        foreach (var node in GraphData.Nodes) node.Abort();
        OnAborted?.Invoke();
    }

    private void PrepareReload()
    {
        _isAborted = false;
        LoadedNodesCount = 0;
        LoadingNodesCount = 0;
        foreach (var node in GraphData.Nodes) node.Reset();
    }

    private void OnNodeStartLoading(GraphNode node) => LoadingNodesCount++;

    private void OnNodeEndLoading(GraphNode node)
    {
        // A node aborted outside a run (before the first Load) belongs to no run to count or end.
        if (!IsLoading) return;
        LoadedNodesCount++;
        // A node aborted before it started was never counted as loading.
        if (node.StartedThisRun) LoadingNodesCount--;
        EventSystem.UpdateLoadingProgress((float)LoadedNodesCount / GraphData.NodesCount);
        if (LoadedNodesCount != GraphData.NodesCount) return;
        IsLoading = false;
        EventSystem.BroadcastEndOfLoading(_successLoading);
    }

    private void OnNodeError(GraphNode node, LoadingError error)
    {
        _successLoading = false;
        EventSystem.BroadcastErrorMessage(error);
    }
}
