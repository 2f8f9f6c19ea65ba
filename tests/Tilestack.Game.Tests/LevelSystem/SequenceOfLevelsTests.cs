/*
 * Checks SequenceOfLevels, the component that turns the player's position into a level to play. It
 * takes the order of levels from a text resource when it is added to a game object, so that
 * resource must be written first, as Start does. The position is kept in Settings under "CPL" and
 * is derived from the stars while none is stored. Positions count from 1 and entries from 0, so
 * position p picks entry p - 1, and a position past the end picks a random entry.
 */
using Game.Tests;
using LevelSystem;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Randomness;
using Tilestack.Engine;
using Storage.Tests;

namespace LevelSystem.Tests;

[Collection(GameCollection.Name)]
public sealed class SequenceOfLevelsTests : IDisposable
{
    private readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The rows fit one position for every three stars, rounded down and never below 1: 5 stars
    /// give 1 and 100 give 33.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(100, 33)]
    public void WithoutAStoredPositionItFollowsTheStars(int stars, int position)
    {
        PlayerStatusesLocalProviderTests.StoreStars(stars);
        Assert.Equal(position, Start(10).CurrentPlayerLevel);
        // Reading the derived position does not store it, so it keeps following the stars.
        Assert.False(Settings.HasKey("CPL"));
    }

    [Fact]
    public void DecreaseStoresTheDerivedPositionMinusOne()
    {
        // 30 stars stand for position 10, and the decrease stores 9; from then on the stored value
        // counts instead of the stars.
        PlayerStatusesLocalProviderTests.StoreStars(30);
        Start(10).DecreasePlayerLevel();
        Assert.Equal(9, Settings.GetInt("CPL"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void PositionBelowOneReadsAsOne(int stored)
    {
        // Start gives entry i the ID i, so ID 0 below is the first entry.
        Settings.SetInt("CPL", stored);
        var sequence = Start(10);
        Assert.Equal(1, sequence.CurrentPlayerLevel);
        Assert.Equal(0, sequence.GetNextLevel().ID);
    }

    [Fact]
    public void PositionPicksTheEntryAndPastTheEndARandomOne()
    {
        // Start numbers its entries from 1, so the number that comes back equals the position as
        // long as that is within the 120 entries.
        var sequence = Start(120);
        Settings.SetInt("CPL", 1);
        Assert.Equal(1, sequence.GetNextLevel().Number);
        Settings.SetInt("CPL", 120);
        Assert.Equal(120, sequence.GetNextLevel().Number);

        Settings.SetInt("CPL", 121);
        // The fixed seed makes the 40 draws repeatable, so the check for more than one distinct
        // level does not hang on luck.
        GameRandom.Seed(5);
        var picked = Enumerable.Range(0, 40).Select(_ => sequence.GetNextLevel().Number).ToList();
        Assert.All(picked, number => Assert.InRange(number, 1, 120));
        Assert.True(picked.Distinct().Count() > 1);
    }

    /// <summary>
    /// The skip sets the position instead of adding to it: 5 moves forward to 31, and 40 moves back
    /// to it.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(40)]
    public void SkipGoesToPosition31(int position)
    {
        var sequence = Start(50);
        Settings.SetInt("CPL", position);
        sequence.SkipLevels();
        Assert.Equal(31, Settings.GetInt("CPL"));
        Assert.Equal(31, sequence.SkipToLevelConst);
    }

    [Fact]
    public void PositionIsWrittenWithoutAFlush()
    {
        // With no position and no stars the player starts at 1, so two increases give 3. The store
        // is not asked to save on the way.
        var sequence = Start(10);
        sequence.IncreasePlayerLevel();
        sequence.IncreasePlayerLevel();
        Assert.Equal(3, Settings.GetInt("CPL"));
        Assert.Equal(0, _world.Store.Saves);
    }

    /// <summary>
    /// Plain integer addition at the largest value would wrap to a negative number, which reads as
    /// position 1 and would send the player back to the start. The first row goes up by one and
    /// then stays; the second stays at once.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1)]
    [InlineData(int.MaxValue)]
    public void PositionStopsAtTheLargestInsteadOfWrappingToTheFirstLevel(int stored)
    {
        var sequence = Start(10);
        Settings.SetInt("CPL", stored);

        sequence.IncreasePlayerLevel();
        sequence.IncreasePlayerLevel();

        Assert.Equal(int.MaxValue, Settings.GetInt("CPL"));
        GameRandom.Seed(5);
        Assert.True(Enumerable.Range(0, 20).Select(_ => sequence.GetNextLevel().Number).Distinct().Count() > 1);
    }

    [Fact]
    public void EntriesKeepTheirDifficultyAndIndex()
    {
        // Type is stored as the enum's number, here 2 for Hard and 3 for GOD. Number and ID are
        // free of the entry's place in the list.
        _world.WriteResource(SequenceOfLevels.ResourceName, """{"Levels":[{"Number":7,"Type":2,"ID":41},{"Number":8,"Type":3,"ID":0}]}""");
        var sequence = new GameObject("Sequence").AddComponent<SequenceOfLevels>();
        Assert.Equal([new LevelSequenceItem(7, LevelType.Hard, 41), new LevelSequenceItem(8, LevelType.GOD, 0)], sequence.Levels);
    }

    [Fact]
    public void LaterCopyDestroysItselfAndTheFirstStays()
    {
        var first = Start(10);
        var second = new GameObject("Second").AddComponent<SequenceOfLevels>();
        // One frame is run before the check, so that the second object's removal has taken effect.
        _world.Host.Step();

        Assert.Same(first, SequenceOfLevels.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Entries are counted from 0 in the message: in the fifth row the first entry is good and the
    /// second has a type outside the enum, hence entry 1.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("""{"Levels":[]}""", "holds no levels")]
    [InlineData("{}", "holds no levels")]
    [InlineData("""{"Levels":[{"Number":1,"Type":"soon","ID":0}]}""", "is not readable")]
    [InlineData("""{"Levels":[{"Number":1,"Type":0,"ID":0},{"Number":2,"Type":7,"ID":0}]}""", "entry 1 names no level")]
    [InlineData("""{"Levels":[{"Number":1,"Type":1,"ID":-2}]}""", "entry 0 names no level")]
    public void BadOrderIsAnErrorThatNamesTheResource(string? text, string problem)
    {
        // When text is null this unrelated resource is the only one written, so the order itself
        // is missing.
        _world.WriteResource("placeholder", "{}");
        if (text is not null) _world.WriteResource(SequenceOfLevels.ResourceName, text);

        // Adding the component does not throw on a bad order; it logs the problem, and the
        // exception comes when a level is asked for.
        var sequence = new GameObject("Sequence").AddComponent<SequenceOfLevels>();

        Assert.Contains(_world.Logged.At(LogLevel.Error), line => line.Contains($"\"{SequenceOfLevels.ResourceName}\" {problem}"));
        var error = Assert.Throws<LevelSequenceException>(() => sequence.GetNextLevel());
        Assert.Equal(SequenceOfLevels.ResourceName, error.Resource);
    }

    /// <summary>
    /// Writes the order and only then adds the component that reads it. Entry i gets number i + 1,
    /// ID i and type i % 3, so the types run through Easy, Medium and Hard and never reach GOD.
    /// </summary>
    private SequenceOfLevels Start(int entries)
    {
        _world.WriteResource(SequenceOfLevels.ResourceName, "{\"Levels\":[" + string.Join(",", Enumerable.Range(0, entries)
            .Select(i => $$"""{"Number":{{i + 1}},"Type":{{i % 3}},"ID":{{i}}}""")) + "]}");
        return new GameObject("Sequence").AddComponent<SequenceOfLevels>();
    }
}
