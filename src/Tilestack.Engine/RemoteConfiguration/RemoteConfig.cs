namespace Tilestack.Engine.RemoteConfiguration;

/// <summary>The remote-configuration service of the current world.</summary>
public static class RemoteConfig
{
    private static RemoteConfigSlot Slot => World.Current.Service<RemoteConfigSlot>();

    public static IRemoteConfigService Service => Slot.Service;

    public static void UseService(IRemoteConfigService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        Slot.Service = service;
    }
}
