namespace Tilestack.Engine.Services;

/// <summary>The analytics SDK: events with named parameters, after a check that the SDK can run.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and where it can, mends) what the SDK needs; the status says whether it is usable.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters);
}
