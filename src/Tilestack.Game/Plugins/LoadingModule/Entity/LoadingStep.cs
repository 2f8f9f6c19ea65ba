using System.ComponentModel;
using Halvorn.LoadingModule.Contracts;

namespace Halvorn.LoadingModule.Entity;

/// <summary>
/// One piece of asynchronous start-up work that produces one artifact. A subclass passes its artifact
/// type to the constructor, adds what it waits for to <see cref="_dependencies"/>, and does the work in
/// <see cref="Load"/>. A loaded step keeps its artifact, so a reload of the graph reuses it; a failed or
/// aborted step can be loaded again once the graph has made it <see cref="LoadingStatus.NotLoaded"/>.
/// </summary>
public abstract class LoadingStep
{
    protected readonly List<IDependency> _dependencies;
    private LoadingStatus _loadingStatus;
    private ILoadingArtifact? _artifact;

    protected LoadingStep(Type artifactType)
    {
        if (artifactType is null) throw new NullReferenceException();
        if (!typeof(ILoadingArtifact).IsAssignableFrom(artifactType)) throw new ArgumentException(null, nameof(artifactType));
        ArtifactType = artifactType;
        SetStatus(LoadingStatus.NotLoaded);
        _dependencies = new List<IDependency>();
        _artifact = null;
    }

    /// <summary>Raised at every status assignment, also when the status does not change.</summary>
    public event Action<LoadingStatus>? OnChangeLoadingStatus;

    public Type ArtifactType { get; }

    public IReadOnlyList<IDependency> Dependencies => _dependencies;

    public bool HasDependencies => _dependencies.Count > 0;

    public LoadingStatus LoadingStatus => _loadingStatus;

    /// <summary>The work of the step: an artifact of <see cref="ArtifactType"/> (or of a subclass).</summary>
    protected abstract Task<ILoadingArtifact> Load();

    /// <summary>Runs the step, returns the kept artifact of a loaded one, and nothing for an aborted one.</summary>
    public async Task<ILoadingArtifact?> LoadInternal()
    {
        switch (_loadingStatus)
        {
            case LoadingStatus.Loading:
                throw new ThreadInterruptedException($"{Constants.LoadingModuleTag} LoadingStep <{GetType().FullName}> already have been loading");
            case LoadingStatus.NotLoaded:
                return await TryLoad();
            case LoadingStatus.Loaded:
                return _artifact ?? throw new NullReferenceException(
                    $"{Constants.LoadingModuleTag} LoadingStep <{GetType().FullName}> have loaded status, but don't have artifact");
            case LoadingStatus.Aborted:
                return null;
            default:
                throw new InvalidEnumArgumentException(nameof(LoadingStatus), (int)_loadingStatus, typeof(LoadingStatus));
        }
    }

    /// <summary>A loaded step keeps its artifact; any other step is aborted, and one still loading drops its artifact.</summary>
    public void Abort()
    {
        if (_loadingStatus != LoadingStatus.Loaded) SetStatus(LoadingStatus.Aborted);
    }

    public void ChangeAbortedLoadingStatusToNotLoaded()
    {
        if (_loadingStatus == LoadingStatus.Aborted) SetStatus(LoadingStatus.NotLoaded);
    }

    public override string ToString() => $"{GetType().Name} {ArtifactType.Name}";

    // A step that ends without an artifact of its declared type fails like one that throws: left
    // "loading" it could never run again, and the steps waiting for its type would never start.
    private async Task<ILoadingArtifact?> TryLoad()
    {
        SetStatus(LoadingStatus.Loading);
        try
        {
            var artifact = await (Load() ?? throw NoArtifact("no task"));
            if (_loadingStatus == LoadingStatus.Aborted) return null;
            if (artifact is null) throw NoArtifact("no artifact");
            if (!ArtifactType.IsInstanceOfType(artifact))
                throw new InvalidCastException($"{Constants.LoadingModuleTag} LoadingStep <{GetType().FullName}> returned {artifact.GetType().Name}, not a {ArtifactType.Name}");
            _artifact = artifact;
            SetStatus(LoadingStatus.Loaded);
            return artifact;
        }
        catch
        {
            SetStatus(LoadingStatus.Aborted);
            throw;
        }
    }

    private NullReferenceException NoArtifact(string what) =>
        new($"{Constants.LoadingModuleTag} LoadingStep <{GetType().FullName}> returned {what}");

    private void SetStatus(LoadingStatus status)
    {
        _loadingStatus = status;
        OnChangeLoadingStatus?.Invoke(status);
    }
}
