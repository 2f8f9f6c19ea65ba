namespace Tilestack.Engine.AssetLoading;

/// <summary>An address was loaded as one kind of asset while its catalogue entry is another.</summary>
public sealed class AssetKindMismatchException(string address, AssetKind requested, AssetKind actual)
    : InvalidOperationException($"The asset '{address}' is a {actual.ToString().ToLowerInvariant()}, not a {requested.ToString().ToLowerInvariant()}.")
{
    public string Address { get; } = address;
    public AssetKind Requested { get; } = requested;
    public AssetKind Actual { get; } = actual;
}
