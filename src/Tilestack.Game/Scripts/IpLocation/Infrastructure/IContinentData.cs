/*
 * Exposes the continent part of a location; either string may be null.
 */
namespace Location.Infrastructure;

public interface IContinentData
{
    string? Code { get; }
    string? Name { get; }
}
