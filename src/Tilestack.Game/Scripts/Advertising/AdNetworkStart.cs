using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;

namespace Advertising;

/// <summary>Starts the ad network with the app's key (from the environment or the user's keys file) and waits a limited time for its answer.</summary>
public static class AdNetworkStart
{
    public const int DefaultWaitMilliseconds = 3000;

    /// <returns>True when the network reported itself started within the wait.</returns>
    public static async Task<bool> RunAsync(int waitMilliseconds = DefaultWaitMilliseconds)
    {
        var network = AdNetwork.Current;
        if (network.IsInitialized) return true;
        var ended = false;
        void Started() => ended = true;
        void Failed(AdError error)
        {
            ended = true;
            Log.Warning($"The ad network did not start ({error}).");
        }
        network.Initialized += Started;
        network.InitializationFailed += Failed;
        try
        {
            network.Initialize(ServiceKeys.Current.Get(ServiceKey.AdMediationAppKey));
            if (!ended)
            {
                using var cancel = new CancellationTokenSource();
                var timedOut = EngineTask.Delay(waitMilliseconds, realTime: true, cancel.Token);
                await EngineTask.WaitUntil(() => ended || timedOut.IsCompleted);
                // The time-out's wait, when the answer came first, is cancelled rather than left to run out.
                cancel.Cancel();
            }
            if (!ended) Log.Warning($"The ad network did not answer within {waitMilliseconds} ms; the game goes on.");
            return network.IsInitialized;
        }
        finally
        {
            network.Initialized -= Started;
            network.InitializationFailed -= Failed;
        }
    }
}
