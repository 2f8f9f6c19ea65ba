namespace Location.Infrastructure;

/// <summary>Where the player is, as far as the consent window needs to know.</summary>
public interface IIpLocation
{
    /// <summary>The answer, or null when there is none (no settings, no connection, an answer that does not read).</summary>
    Task<IIpLocationData?> Get();
}
