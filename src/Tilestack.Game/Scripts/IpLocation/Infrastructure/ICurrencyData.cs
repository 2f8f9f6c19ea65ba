/*
 * Exposes an answer's currency codes as a list, which may be null.
 */
namespace Location.Infrastructure;

public interface ICurrencyData
{
    IReadOnlyList<string>? Code { get; }
}
