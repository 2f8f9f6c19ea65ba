using System.Text.Json;
using System.Text.Json.Serialization;
using Location.Infrastructure;

namespace Location.Module;

/// <summary>The lookup service's answer; keys it leaves out stay empty, keys the game does not know are skipped.</summary>
[method: JsonConstructor]
public sealed class IpLocationData(ConnectionData? connectionData, CurrencyData? currencyData, LocationData? locationData,
    bool success, TimeData? timeData) : IIpLocationData
{
    [JsonPropertyName("connection")] public ConnectionData? ConnectionData { get; } = connectionData;
    [JsonPropertyName("currency")] public CurrencyData? CurrencyData { get; } = currencyData;
    [JsonPropertyName("location")] public LocationData? LocationData { get; } = locationData;
    [JsonPropertyName("success")] public bool Success { get; } = success;
    [JsonPropertyName("time")] public TimeData? TimeData { get; } = timeData;

    IConnectionData? IIpLocationData.ConnectionData => ConnectionData;
    ICurrencyData? IIpLocationData.CurrencyData => CurrencyData;
    ILocationData? IIpLocationData.LocationData => LocationData;
    ITimeData? IIpLocationData.TimeData => TimeData;

    /// <summary>The answer in the service's own JSON form.</summary>
    public override string ToString() => JsonSerializer.Serialize(this, LocationJsonContext.Default.IpLocationData);
}
