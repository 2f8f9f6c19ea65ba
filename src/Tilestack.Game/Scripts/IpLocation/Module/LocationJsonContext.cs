using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Location.Module;

/// <summary>The lookup service's answer and the kept country, read and written by code generated at build time.</summary>
[JsonSerializable(typeof(IpLocationData))]
[JsonSerializable(typeof(StoredCountry))]
internal sealed partial class LocationJsonContext : JsonSerializerContext
{
    /// <summary>
    /// The record in <paramref name="text"/>; null for an empty text, the JSON literal null, text that is not JSON,
    /// values of the wrong kind, or a text escaping half of a surrogate pair ("\ud800"), which is no text.
    /// </summary>
    public static T? Read<T>(string? text, JsonTypeInfo<T> record) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonSerializer.Deserialize(text, record);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
