using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine;

namespace Initialization.Steps;

/// <summary>Reads the asset catalogue, so that assets can be loaded by address.</summary>
public sealed class LoadAddressables() : LoadingStep(typeof(ILoadingArtifact))
{
    protected override async Task<ILoadingArtifact> Load()
    {
        await Assets.InitializeAsync();
        return new EmptyArtifact();
    }
}
