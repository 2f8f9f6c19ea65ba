namespace Tilestack.Engine.Services;

/// <summary>An analytics event as it was logged: its name and its parameters in the order given.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>name(parameter, ...), for reading in tests and logs.</summary>
    public override string ToString() => $"{Name}({string.Join(", ", Parameters)})";
}
