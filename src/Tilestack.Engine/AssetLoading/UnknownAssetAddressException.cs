namespace Tilestack.Engine.AssetLoading;

/// <summary>The asset catalogue holds no entry with this address.</summary>
public sealed class UnknownAssetAddressException(string address)
    : KeyNotFoundException($"The asset catalogue holds no address '{address}'.")
{
    public string Address { get; } = address;
}
