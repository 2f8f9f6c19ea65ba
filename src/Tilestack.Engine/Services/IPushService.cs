namespace Tilestack.Engine.Services;

/// <summary>The push-notification SDK: initialised once with the game's push app id.</summary>
public interface IPushService
{
    /// <param name="appId">The push app id; null when it is not configured.</param>
    void Initialize(Secret? appId);
}
