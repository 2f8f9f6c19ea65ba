namespace Tilestack.Engine.Services;

/// <summary>Keeps what the game told the attribution service in memory; its set-up state is the test's to set.</summary>
public sealed class RecordingAttribution : IAttributionService
{
    public bool IsInitialized { get; set; } = true;

    public int Starts { get; private set; }

    public List<AttributionEvent> Events { get; } = new();

    public List<(AdRevenue Revenue, IReadOnlyList<KeyValuePair<string, string>> Parameters)> Revenues { get; } = new();

    public void Start() => Starts++;

    public void SendEvent(string name, IReadOnlyList<KeyValuePair<string, string>> values) =>
        Events.Add(new AttributionEvent(name, values.ToArray()));

    public void LogAdRevenue(AdRevenue revenue, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        Revenues.Add((revenue, parameters.ToArray()));
}
