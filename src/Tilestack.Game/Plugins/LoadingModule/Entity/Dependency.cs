using Halvorn.LoadingModule.Contracts;

namespace Halvorn.LoadingModule.Entity;

/// <summary>Waits for an artifact of type <typeparamref name="T"/> (or of a subclass) and hands it to the callback.</summary>
public sealed class Dependency<T> : IDependency where T : ILoadingArtifact
{
    private readonly Action<T>? _callback;

    public Dependency(Action<T>? callback = null) => _callback = callback;

    public Type ArtifactType { get; } = typeof(T);

    public bool Resolve(ILoadingArtifact artifact)
    {
        if (artifact is not T typed) return false;
        _callback?.Invoke(typed);
        return true;
    }

    public override string ToString() => ArtifactType.Name;
}
