using System.Text.Json;
using System.Text.Json.Serialization;
using Utils;

namespace Location.Module;

/// <summary>
/// What the game keeps of a lookup: the country code, whether it lies in the consent area, and the day
/// of the lookup. Nothing else of the answer (address, city, position) is stored. It is asked again once
/// it is older than <see cref="MaxAge"/>.
/// </summary>
public sealed record StoredCountry(
    [property: JsonPropertyName("alpha_2")] string Alpha2,
    [property: JsonPropertyName("in_consent_area")] bool InConsentArea,
    [property: JsonPropertyName("date")] string Date)
{
    public static readonly TimeSpan MaxAge = TimeSpan.FromDays(30);

    public static StoredCountry Of(string alpha2, bool inConsentArea, DateTime today) =>
        new(alpha2.ToUpperInvariant(), inConsentArea, StoredDate.Write(today));

    public string ToJson() => JsonSerializer.Serialize(this, LocationJsonContext.Default.StoredCountry);

    /// <summary>The stored record, or null when the text is empty, not the record, without a country code, or out of date.</summary>
    public static StoredCountry? Read(string? text, DateTime today)
    {
        var stored = LocationJsonContext.Read(text, LocationJsonContext.Default.StoredCountry);
        if (stored is null || !ConsentArea.IsCountryCode(stored.Alpha2)
            || !DateTime.TryParseExact(stored.Date, StoredDate.Format, System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.None, out var day))
            return null;
        var age = today.Date - day;
        return age >= TimeSpan.Zero && age <= MaxAge ? stored : null;
    }

    /// <summary>The record as an answer of the service: a success with nothing but the country, whose kept decision stands in for the service's membership flag.</summary>
    public IpLocationData ToAnswer()
    {
        var country = new CountryData(Alpha2, null, null, null, InConsentArea, null, null, null, null);
        return new IpLocationData(null, null, new LocationData(null, null, null, country, null, null), success: true, null);
    }
}
