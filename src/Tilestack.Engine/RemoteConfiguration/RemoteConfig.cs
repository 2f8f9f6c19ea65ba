/*
 * Looks the slot up through World.Current on each access, so callers should not assume one service
 * across worlds.
 */
namespace Tilestack.Engine.RemoteConfiguration;

/// <summary>The remote-configuration service of the current world.</summary>
public static class RemoteConfig
{
    /// <summary>
    /// With no overrides file, a fetch by this default fails and GetValue falls back to registered
    /// defaults.
    /// </summary>
    private static ServiceSlot<IRemoteConfigService> Slot => ServiceSlot<IRemoteConfigService>.Of(World.Current, static () => new LocalRemoteConfigService(overridesFile: null));

    public static IRemoteConfigService Service => Slot.Service;

    public static void UseService(IRemoteConfigService service)
    {
        Slot.Service = service;
    }
}
