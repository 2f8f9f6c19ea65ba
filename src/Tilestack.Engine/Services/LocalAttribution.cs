using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Services;

/// <summary>
/// The attribution SDK of a desktop with no network: set up at once (its keys may be absent), it appends
/// its start, its events and every ad revenue to the events file. The keys are never written anywhere.
/// </summary>
public sealed class LocalAttribution(EventLogFile file, ServiceKeys keys) : IAttributionService
{
    public const string ServiceName = "attribution";
    public const string StartEvent = "start";
    public const string AdRevenueEvent = "ad_revenue";

    public bool IsInitialized => true;

    public void Start()
    {
        Log.Info($"Attribution started (local events file; dev key {keys.Describe(ServiceKey.AttributionDevKey)}).");
        file.Append(ServiceName, StartEvent, static _ => { });
    }

    public void SendEvent(string name, IReadOnlyList<KeyValuePair<string, string>> values)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        file.Append(ServiceName, name, writer => EventLogFile.WriteTexts(writer, "values", values));
    }

    public void LogAdRevenue(AdRevenue revenue, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        file.Append(ServiceName, AdRevenueEvent, writer =>
        {
            writer.WriteStartObject("revenue");
            writer.WriteString("monetizationNetwork", revenue.MonetizationNetwork);
            writer.WriteString("mediationNetwork", revenue.MediationNetwork.ToString());
            writer.WriteString("currency", revenue.CurrencyCode);
            EventLogFile.WriteNumber(writer, "amount", revenue.Revenue);
            writer.WriteEndObject();
            EventLogFile.WriteTexts(writer, "parameters", parameters);
        });
}
