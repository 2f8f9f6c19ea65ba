/*
 * Carries the place part of a lookup answer; StoredCountry.ToAnswer fills only the country and
 * leaves the rest null, so readers must expect null in each property.
 */
using System.Text.Json.Serialization;
using Location.Infrastructure;

namespace Location.Module;

/// <summary>Where the address is; latitude and longitude stay text, as the service sends them.</summary>
[method: JsonConstructor]
public sealed class LocationData(string? capital, string? city, ContinentData? continentData, CountryData? countryData,
    string? latitude, string? longitude) : ILocationData
{
    /// <summary>
    /// The serializer matches constructor parameters to properties by name, ignoring case, not by
    /// JSON key, so rename both together.
    /// </summary>
    [JsonPropertyName("capital")] public string? Capital { get; } = capital;
    [JsonPropertyName("city")] public string? City { get; } = city;
    [JsonPropertyName("continent")] public ContinentData? ContinentData { get; } = continentData;
    [JsonPropertyName("country")] public CountryData? CountryData { get; } = countryData;
    [JsonPropertyName("latitude")] public string? Latitude { get; } = latitude;
    [JsonPropertyName("longitude")] public string? Longitude { get; } = longitude;

    IContinentData? ILocationData.ContinentData => ContinentData;
    ICountryData? ILocationData.CountryData => CountryData;
}
