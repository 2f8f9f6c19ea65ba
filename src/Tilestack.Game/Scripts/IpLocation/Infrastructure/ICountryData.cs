namespace Location.Infrastructure;

public interface ICountryData
{
    string? Alpha2 { get; }
    string? Alpha3 { get; }
    IReadOnlyList<string>? DialingCode { get; }
    string? Emoji { get; }
    bool EuMember { get; }
    string? Name { get; }
    string? Subdivision { get; }
    string? SubdivisionId { get; }
    string? ZipCode { get; }

    /// <summary>True when the player must be asked for consent in this country.</summary>
    bool IsGDPR { get; }
}
