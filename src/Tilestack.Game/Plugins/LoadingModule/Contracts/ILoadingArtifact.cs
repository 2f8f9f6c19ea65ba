namespace Halvorn.LoadingModule.Contracts;

/// <summary>What a loading step produces; other steps wait for it by its type.</summary>
public interface ILoadingArtifact
{
}
