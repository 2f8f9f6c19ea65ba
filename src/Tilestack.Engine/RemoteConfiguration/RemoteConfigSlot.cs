namespace Tilestack.Engine.RemoteConfiguration;

internal sealed class RemoteConfigSlot
{
    /// <summary>Until the program names a file of overrides, every fetch ends without values.</summary>
    public IRemoteConfigService Service { get; set; } = new LocalRemoteConfigService(overridesFile: null);
}
