using Advertising;
using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tasks;

namespace Initialization.Steps;

/// <summary>Starts the ad network and waits for its answer, at most <see cref="AdNetworkStart.DefaultWaitMilliseconds"/> ms, then one frame.</summary>
public sealed class InitializeAdvertising() : LoadingStep(typeof(ILoadingArtifact))
{
    protected override async Task<ILoadingArtifact> Load()
    {
        Log.Info("Starting the ad network.");
        if (await AdNetworkStart.RunAsync()) Log.Info("The ad network started.");
        await EngineTask.NextFrame();
        return new EmptyArtifact();
    }
}
