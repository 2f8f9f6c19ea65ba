namespace Tilestack.Engine.Services;

/// <summary>The install-attribution SDK: started once, then told of events and of the revenue of ad impressions.</summary>
public interface IAttributionService
{
    /// <summary>True once the SDK's set-up (its keys read) is done; the SDK is started only after that.</summary>
    bool IsInitialized { get; }

    void Start();

    void SendEvent(string name, IReadOnlyList<KeyValuePair<string, string>> values);

    void LogAdRevenue(AdRevenue revenue, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
