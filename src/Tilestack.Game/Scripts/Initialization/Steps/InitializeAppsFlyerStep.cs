using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;

namespace Initialization.Steps;

/// <summary>Starts the attribution service through the persistent <see cref="AppsFlyerManager"/>; without one the step fails.</summary>
public sealed class InitializeAppsFlyerStep() : LoadingStep(typeof(ILoadingArtifact))
{
    protected override async Task<ILoadingArtifact> Load()
    {
        var manager = AppsFlyerManager.Instance
            ?? throw new InvalidOperationException("There is no attribution manager to start the attribution service with.");
        await manager.InitializeAppsFlyer();
        return new EmptyArtifact();
    }
}
