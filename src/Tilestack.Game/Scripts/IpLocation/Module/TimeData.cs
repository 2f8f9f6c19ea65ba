/*
 * Carries the zone text of the answer's time part, null when missing.
 */
using System.Text.Json.Serialization;
using Location.Infrastructure;

namespace Location.Module;

[method: JsonConstructor]
public sealed class TimeData(string? zone) : ITimeData
{
    [JsonPropertyName("zone")] public string? Zone { get; } = zone;
}
