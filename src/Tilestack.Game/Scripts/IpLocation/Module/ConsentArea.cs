namespace Location.Module;

/// <summary>The countries where the player is asked for consent: the EU and EEA members and the United Kingdom, by ISO 3166 code.</summary>
public static class ConsentArea
{
    public static readonly IReadOnlySet<string> Codes = new HashSet<string>(StringComparer.Ordinal)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", // the EU
        "IS", "LI", "NO", // the rest of the EEA
        "GB",
    };

    /// <summary>Codes are read in capitals; "de" counts as "DE".</summary>
    public static bool Includes(string? alpha2) => alpha2 is { Length: 2 } && Codes.Contains(alpha2.ToUpperInvariant());

    /// <summary>A code of two Latin letters, whatever the case.</summary>
    public static bool IsCountryCode(string? alpha2) => alpha2 is { Length: 2 } && alpha2.All(char.IsAsciiLetter);
}
