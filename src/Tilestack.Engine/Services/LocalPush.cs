using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Services;

/// <summary>Push notifications of a desktop with no network: the initialisation is logged, and nothing is ever sent.</summary>
public sealed class LocalPush : IPushService
{
    public void Initialize(Secret? appId) =>
        Log.Info($"Push notifications initialised ({(appId is null ? "no app id" : "app id configured")}); the local stand-in sends none.");
}
