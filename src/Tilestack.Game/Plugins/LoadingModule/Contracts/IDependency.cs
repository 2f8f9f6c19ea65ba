namespace Halvorn.LoadingModule.Contracts;

/// <summary>One artifact a loading step waits for.</summary>
public interface IDependency
{
    /// <summary>Whether this dependency accepts <paramref name="artifact"/>; an accepted artifact is handed to its callback.</summary>
    bool Resolve(ILoadingArtifact artifact);

    /// <summary>The artifact type this dependency waits for.</summary>
    Type ArtifactType { get; }
}
