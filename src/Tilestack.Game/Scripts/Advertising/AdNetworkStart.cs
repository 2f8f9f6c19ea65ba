using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;

namespace Advertising;

/// <summary>
/// Starts the ad network with the app's key (from the environment or the user's keys file) and the kinds of
/// ads the game asks for, and waits a limited time of game time for its answer.
/// </summary>
public static class AdNetworkStart
{
    public const int DefaultWaitMilliseconds = 3000;

    /// <param name="adUnits">The kinds of ads (<see cref="AdFormat"/>) the network is started with.</param>
    /// <returns>True when the network reported itself started within the wait.</returns>
    public static async Task<bool> RunAsync(IReadOnlyCollection<string> adUnits, int waitMilliseconds = DefaultWaitMilliseconds)
    {
        SimulatedAdSkin.Apply();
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
            network.Initialize(ServiceKeys.Current.Get(ServiceKey.AdMediationAppKey), adUnits);
            if (!ended)
            {
                using var cancel = new CancellationTokenSource();
                var timedOut = EngineTask.Delay(waitMilliseconds, realTime: false, cancel.Token);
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
