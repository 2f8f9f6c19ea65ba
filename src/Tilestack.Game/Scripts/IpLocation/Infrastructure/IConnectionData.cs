/*
 * Exposes the connection part of a lookup answer; either string may be null.
 */
namespace Location.Infrastructure;

public interface IConnectionData
{
    string? Ip { get; }
    string? IpVersion { get; }
}
