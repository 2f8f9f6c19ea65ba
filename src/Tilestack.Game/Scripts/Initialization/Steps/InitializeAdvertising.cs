using Advertising;
using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tasks;

namespace Initialization.Steps;

/// <summary>
/// Starts the ad network for rewarded videos, interstitials and the banner and waits for its answer, at most
/// <see cref="AdNetworkStart.DefaultWaitMilliseconds"/> ms of game time, then one frame.
/// </summary>
public sealed class InitializeAdvertising() : LoadingStep(typeof(ILoadingArtifact))
{
    /// <summary>The kinds of ads the game shows, in the order the network is told them.</summary>
    public static IReadOnlyList<string> AdUnits { get; } = [AdFormat.RewardedVideo, AdFormat.Interstitial, AdFormat.Banner];

    protected override async Task<ILoadingArtifact> Load()
    {
        Log.Info("Starting the ad network.");
        if (await AdNetworkStart.RunAsync(AdUnits)) Log.Info("The ad network started.");
        await EngineTask.NextFrame();
        return new EmptyArtifact();
    }
}
