namespace Tilestack.Engine.Tests;

/// <summary>The engine keeps its world in static state, so its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}
