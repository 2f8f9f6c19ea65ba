using Location.Infrastructure;

namespace Location.Module;

/// <summary>Whether the player is asked for consent: always, unless the lookup knows a country outside the consent area.</summary>
public static class ConsentDecision
{
    public static bool ShouldAsk(IIpLocationData? answer) =>
        answer is not { Success: true, LocationData.CountryData: { } country } || !ConsentArea.IsCountryCode(country.Alpha2) || country.IsGDPR;
}
