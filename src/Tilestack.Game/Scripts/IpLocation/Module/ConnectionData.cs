/*
 * Models the answer's connection block as an immutable object that the JSON reader fills through
 * its constructor.
 */
using System.Text.Json.Serialization;
using Location.Infrastructure;

namespace Location.Module;

[method: JsonConstructor]
public sealed class ConnectionData(string? ip, string? ipVersion) : IConnectionData
{
    [JsonPropertyName("ip")] public string? Ip { get; } = ip;
    [JsonPropertyName("ip_version")] public string? IpVersion { get; } = ipVersion;
}
