/*
 * Nests the continent and country under a place; coordinates are text, and every part may be null.
 */
namespace Location.Infrastructure;

public interface ILocationData
{
    string? Capital { get; }
    string? City { get; }
    IContinentData? ContinentData { get; }
    ICountryData? CountryData { get; }
    string? Latitude { get; }
    string? Longitude { get; }
}
