using System.Globalization;
using System.Text.Json.Serialization;
using Location.Infrastructure;

namespace Location.Module;

[method: JsonConstructor]
public sealed class CountryData(string? alpha2, string? alpha3, IReadOnlyList<string>? dialingCode, string? emoji, bool euMember,
    string? name, string? subdivision, string? subdivisionId, string? zipCode) : ICountryData, IEuMemberData
{
    public const string UnitedKingdom = "United Kingdom";

    [JsonPropertyName("alpha_2")] public string? Alpha2 { get; } = alpha2;
    [JsonPropertyName("alpha_3")] public string? Alpha3 { get; } = alpha3;
    [JsonPropertyName("dialing_code")] public IReadOnlyList<string>? DialingCode { get; } = dialingCode;
    [JsonPropertyName("emoji")] public string? Emoji { get; } = emoji;
    [JsonPropertyName("eu_member")] public bool EuMember { get; } = euMember;
    [JsonPropertyName("name")] public string? Name { get; } = name;
    [JsonPropertyName("subdivision")] public string? Subdivision { get; } = subdivision;
    [JsonPropertyName("subdivision_id")] public string? SubdivisionId { get; } = subdivisionId;
    [JsonPropertyName("zip_code")] public string? ZipCode { get; } = zipCode;

    /// <summary>The service's word on whether the country is a member of the European Union.</summary>
    [JsonIgnore]
    public bool IsCountryEuMember => EuMember;

    /// <summary>Inside the consent area by its code, or by the service's own word (an EU member, the United Kingdom by name).</summary>
    [JsonIgnore]
    public bool IsGDPR => ConsentArea.Includes(Alpha2) || EuMember || string.Equals(Name, UnitedKingdom, StringComparison.Ordinal);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Is GDPR: {0}\nName: {1}\nAlpha_2: {2}, EuMember: {3}", IsGDPR, Name, Alpha2, EuMember);
}
