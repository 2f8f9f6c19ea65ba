namespace Tilestack.Engine.AdMediation;

/// <summary>The ad-mediation network of the current world: the simulated one unless another is put in place.</summary>
public static class AdNetwork
{
    private static AdNetworkSlot Slot => World.Current.Service<AdNetworkSlot>();

    public static IAdNetwork Current => Slot.Network;

    public static void Use(IAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        Slot.Network = network;
    }
}
