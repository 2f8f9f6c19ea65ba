namespace Tilestack.Engine.RemoteConfiguration;

/// <summary>Where a <see cref="ConfigValue"/> came from.</summary>
public enum ValueSource
{
    /// <summary>Neither fetched nor registered: the value is empty.</summary>
    Static,
    Default,
    Remote,
}
