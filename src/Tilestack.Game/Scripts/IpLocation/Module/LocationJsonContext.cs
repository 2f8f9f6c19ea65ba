using System.Text.Json.Serialization;

namespace Location.Module;

/// <summary>The lookup service's answer and the kept country, read and written by code generated at build time.</summary>
[JsonSerializable(typeof(IpLocationData))]
[JsonSerializable(typeof(StoredCountry))]
internal sealed partial class LocationJsonContext : JsonSerializerContext;
