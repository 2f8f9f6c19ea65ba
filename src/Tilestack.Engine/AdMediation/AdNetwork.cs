namespace Tilestack.Engine.AdMediation;

/// <summary>The ad-mediation network of the current world: the simulated one unless another is put in place.</summary>
public static class AdNetwork
{
    private static ServiceSlot<IAdNetwork> Slot => ServiceSlot<IAdNetwork>.Of(World.Current, static () => new SimulatedAdNetwork(new SimulatedAdSettings()));

    public static IAdNetwork Current => Slot.Service;

    public static void Use(IAdNetwork network)
    {
        Slot.Service = network;
    }
}
