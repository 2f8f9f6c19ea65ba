/*
 * Models the answer's continent block, immutable once the JSON reader has passed both values to
 * the constructor.
 */
using System.Text.Json.Serialization;
using Location.Infrastructure;

namespace Location.Module;

[method: JsonConstructor]
public sealed class ContinentData(string? code, string? name) : IContinentData
{
    [JsonPropertyName("code")] public string? Code { get; } = code;
    [JsonPropertyName("name")] public string? Name { get; } = name;
}
