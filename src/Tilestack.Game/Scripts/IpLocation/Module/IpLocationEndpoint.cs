using Tilestack.Engine.Services;

namespace Location.Module;

/// <summary>
/// Where the country lookup is asked and the key it wants. The key travels in a header, so it never
/// shows in an address that a log or a proxy keeps.
/// </summary>
public sealed class IpLocationEndpoint
{
    public const string KeyHeader = "X-Api-Key";

    /// <exception cref="ArgumentException">The address is neither https nor plain http on this machine.</exception>
    public IpLocationEndpoint(Uri address, Secret key)
    {
        if (!address.IsAbsoluteUri || !(address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback)))
            throw new ArgumentException("The country lookup must be asked over https (plain http only on this machine).", nameof(address));
        Address = address;
        Key = key;
    }

    public Uri Address { get; }

    public Secret Key { get; }

    /// <summary>The endpoint of the configured keys, or null when the address or the key is missing.</summary>
    public static IpLocationEndpoint? From(ServiceKeys keys) =>
        keys.Get(ServiceKey.IpLocationUrl) is { } address && keys.Get(ServiceKey.IpLocationKey) is { } key
            ? new IpLocationEndpoint(new Uri(address.Reveal()), key)
            : null;
}
