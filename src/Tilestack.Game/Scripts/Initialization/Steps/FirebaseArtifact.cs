using Halvorn.LoadingModule.Contracts;

namespace Initialization.Steps;

/// <summary>The analytics service reported itself available; the steps that send analytics events wait for this.</summary>
public sealed class FirebaseArtifact : ILoadingArtifact
{
}
