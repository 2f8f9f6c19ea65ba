namespace Tilestack.Engine.Services;

/// <summary>
/// The attribution service of the current world. A world starts with a <see cref="RecordingAttribution"/>;
/// a real run puts the <see cref="LocalAttribution"/> event file in its place.
/// </summary>
public static class Attribution
{
    private static ServiceSlot<IAttributionService> Slot => ServiceSlot<IAttributionService>.Of(World.Current, static () => new RecordingAttribution());

    public static IAttributionService Service => Slot.Service;

    public static void UseService(IAttributionService service) => Slot.Service = service;
}
