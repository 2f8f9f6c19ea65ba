namespace Tilestack.Engine.Services;

/// <summary>
/// The analytics service of the current world. A world starts with a <see cref="RecordingAnalytics"/>
/// that keeps the events in memory; a real run puts the <see cref="LocalAnalytics"/> event file in its place.
/// </summary>
public static class Analytics
{
    private static ServiceSlot<IAnalyticsService> Slot => ServiceSlot<IAnalyticsService>.Of(World.Current, static () => new RecordingAnalytics());

    public static IAnalyticsService Service => Slot.Service;

    public static void UseService(IAnalyticsService service) => Slot.Service = service;

    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Service.CheckAndFixDependenciesAsync();

    public static void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) => Service.LogEvent(name, parameters);
}
