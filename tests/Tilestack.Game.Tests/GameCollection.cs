namespace Game.Tests;

/// <summary>
/// The engine and the game's stores keep static state, so tests that touch them share this one collection and run
/// one at a time. The classes outside it touch none of that state, so the collection runs beside them (marked as not
/// parallel, it would wait until every one of them had finished).
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameCollection
{
    public const string Name = "game";
}
