namespace Tilestack.Engine.Services;

/// <summary>Keeps every event in memory and answers the dependency check with <see cref="DependencyCheck"/>.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<AnalyticsEvent> Events { get; } = new();

    /// <summary>The answer of the next checks; a test sets a pending task to keep the check running.</summary>
    public Task<DependencyStatus> DependencyCheck { get; set; } = Task.FromResult(DependencyStatus.Available);

    public int DependencyChecks { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyChecks++;
        return DependencyCheck;
    }

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add(new AnalyticsEvent(name, parameters.ToArray()));

    /// <summary>The events as text, name(parameter, ...), in the order they came.</summary>
    public IEnumerable<string> Lines => Events.Select(e => e.ToString());
}
