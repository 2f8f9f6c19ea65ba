namespace Game.Tests;

/// <summary>The engine and the game's stores keep static state, so tests that touch them run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
