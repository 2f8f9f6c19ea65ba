using Halvorn.LoadingModule.Contracts;

namespace Initialization.Steps;

/// <summary>The result of a start-up step that hands nothing on.</summary>
public sealed class EmptyArtifact : ILoadingArtifact
{
}
