namespace Location.Module;

/// <summary>Reads the service's answer; what does not read as one is no answer, never an exception.</summary>
public static class IpLocationAnswer
{
    /// <returns>
    /// Null for an empty text, the JSON literal null, text that is not JSON, values of the wrong kind, or a
    /// text escaping half of a surrogate pair ("\ud800"), which is no text.
    /// </returns>
    public static IpLocationData? Read(string? body) => LocationJsonContext.Read(body, LocationJsonContext.Default.IpLocationData);
}
