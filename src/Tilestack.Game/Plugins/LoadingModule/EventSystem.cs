using Tilestack.Engine;

namespace Halvorn.LoadingModule;

/// <summary>
/// The events of one loading graph, for its user. A failing handler is logged and the others still
/// run, so a broken listener cannot keep the end of loading from being announced.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Finished nodes divided by all nodes, after every finished node.</summary>
    public event Action<float>? OnLoadingProgress;

    /// <summary>Once per failed step.</summary>
    public event Action<LoadingError>? OnError;

    /// <summary>Once per run, when every node has finished.</summary>
    public event Action<EndLoadHandler>? OnEndLoading;

    /// <summary>The last progress value; 0 when a run starts.</summary>
    public float CurrentProgress { get; private set; }

    internal void BroadcastStartLoading() => CurrentProgress = 0f;

    internal void UpdateLoadingProgress(float progress)
    {
        CurrentProgress = progress;
        SafeEvents.Raise(OnLoadingProgress, progress, "Loading progress handler");
    }

    internal void BroadcastErrorMessage(LoadingError error) => SafeEvents.Raise(OnError, error, "Loading error handler");

    internal void BroadcastEndOfLoading(EndLoadHandler handler) => SafeEvents.Raise(OnEndLoading, handler, "End of loading handler");
}
