namespace Tilestack.Engine.Services;

/// <summary>
/// The push-notification service of the current world. A world starts with a <see cref="RecordingPush"/>;
/// a real run puts the <see cref="LocalPush"/> in its place.
/// </summary>
public static class PushNotifications
{
    private static ServiceSlot<IPushService> Slot => ServiceSlot<IPushService>.Of(World.Current, static () => new RecordingPush());

    public static IPushService Service => Slot.Service;

    public static void UseService(IPushService service) => Slot.Service = service;

    /// <summary>Initialises the service with the push app id of <see cref="ServiceKeys.Current"/>.</summary>
    public static void Initialize() => Service.Initialize(ServiceKeys.Current.Get(ServiceKey.PushAppId));
}
