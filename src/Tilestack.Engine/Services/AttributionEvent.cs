namespace Tilestack.Engine.Services;

/// <summary>An attribution event as it was sent: its name and its text values in the order given.</summary>
public sealed record AttributionEvent(string Name, IReadOnlyList<KeyValuePair<string, string>> Values)
{
    /// <summary>name(key=value, ...), for reading in tests.</summary>
    public override string ToString() => $"{Name}({string.Join(", ", Values.Select(v => $"{v.Key}={v.Value}"))})";
}
