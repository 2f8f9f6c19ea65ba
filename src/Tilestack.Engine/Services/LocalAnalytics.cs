namespace Tilestack.Engine.Services;

/// <summary>The analytics SDK of a desktop with no network: always available, it appends every event to the events file.</summary>
public sealed class LocalAnalytics(EventLogFile file) : IAnalyticsService
{
    public const string ServiceName = "analytics";

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        file.Append(ServiceName, name, writer => EventLogFile.WriteParameters(writer, parameters));
    }
}
