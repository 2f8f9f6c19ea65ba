/*
 * Holds one replaceable ad network, a simulated one with default settings until set.
 */
namespace Tilestack.Engine.AdMediation;

internal sealed class AdNetworkSlot
{
    public IAdNetwork Network { get; set; } = new SimulatedAdNetwork(new SimulatedAdSettings());
}
