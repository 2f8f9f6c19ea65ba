/*
 * Groups the nullable parts of one lookup answer with the Success flag that ConsentDecision
 * requires before using the country.
 */
namespace Location.Infrastructure;

public interface IIpLocationData
{
    IConnectionData? ConnectionData { get; }
    ICurrencyData? CurrencyData { get; }
    ILocationData? LocationData { get; }
    bool Success { get; }
    ITimeData? TimeData { get; }
}
