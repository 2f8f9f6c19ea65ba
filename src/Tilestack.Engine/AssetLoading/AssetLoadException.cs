namespace Tilestack.Engine.AssetLoading;

/// <summary>The files of a catalogue entry are missing or malformed.</summary>
public sealed class AssetLoadException(string address, string reason, Exception? inner = null)
    : Exception($"The asset '{address}' could not be loaded: {reason}", inner)
{
    public string Address { get; } = address;
}
