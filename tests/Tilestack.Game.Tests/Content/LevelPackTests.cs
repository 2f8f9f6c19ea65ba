/*
 * Loads the level packs, the tutorial level and the campaign sequence from the content folder and
 * checks them as data. Problems does the main work: it yields a text for each broken rule, and the
 * tests expect none. The sequence tests then check that entries point at existing levels, do not
 * repeat and grow in size. Each test gets a fresh GameTestWorld, disposed afterwards.
 */
using Game.Tests;
using Game;
using GameData;
using LevelSystem;
using Tilestack.Engine.Resources;
using Tilestack.Engine;

namespace Content.Tests;

/// <summary>Every shipped level reads, is well formed and can be cleared under the board's free-tile rule.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelPackTests : IDisposable
{
    private const int FaceCount = 42;
    private readonly GameTestWorld _world = new();

    /// <summary>
    /// Runs after the field initialiser has built the world, so the content root is set on a world
    /// that already exists.
    /// </summary>
    public LevelPackTests() => ContentPaths.UseRoot(ContentFolder.Root);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(LevelType.Easy, 150)]
    [InlineData(LevelType.Medium, 150)]
    [InlineData(LevelType.Hard, 150)]
    [InlineData(LevelType.GOD, 60)]
    public async Task EveryLevelOfThePackIsWellFormedAndCanBeCleared(LevelType type, int atLeast)
    {
        var levels = await LocalDataProvider.Instance.GetLevels(type);
        Assert.True(levels.Count >= atLeast, $"{type} holds {levels.Count} levels");

        // The index in each message is the level's place in its pack, and ToList collects the
        // problems of all levels before the assertion.
        var problems = levels.SelectMany((level, index) => Problems(level.MatrixData).Select(p => $"{type}:{index}: {p}")).ToList();
        Assert.Empty(problems);
    }

    [Fact]
    public async Task TutorialLevelIsSmallWellFormedAndCanBeCleared()
    {
        var tutor = (await LocalDataProvider.Instance.GetTutorLevel()).MatrixData;
        Assert.Empty(Problems(tutor));
        Assert.InRange(tutor.Cast<int>().Count(c => c != 0), 4, 16);
    }

    [Fact]
    public async Task SequenceNamesExistingLevelsAndOpensWithTheFirstEasyLevels()
    {
        var sequence = new GameObject("Sequence").AddComponent<SequenceOfLevels>();
        var levels = sequence.Levels;

        Assert.True(levels.Count >= 300, $"{levels.Count} entries");
        // An entry of another difficulty becomes -1, which matches no expected ID, so the first 30
        // entries must be Easy 0 to 29 in order.
        Assert.Equal(Enumerable.Range(0, 30), levels.Take(30).Select(item => item.Type == LevelType.Easy ? item.ID : -1));
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(item => item.Number));
        foreach (var item in levels)
        {
            // Checked before the pack is requested, so that a bad difficulty number is reported as
            // such.
            Assert.True(Enum.IsDefined(item.Type), $"entry {item.Number} names the difficulty {(int)item.Type}");
            var count = (await LocalDataProvider.Instance.GetLevels(item.Type)).Count;
            Assert.True(item.ID >= 0 && item.ID < count, $"entry {item.Number} names {item.Type}:{item.ID}, past the pack's {count} levels");
        }
        Assert.Equal(levels.Count, levels.Select(item => (item.Type, item.ID)).Distinct().Count());
    }

    [Fact]
    public async Task SequenceGetsHarderOnTheWhole()
    {
        var sequence = new GameObject("Sequence").AddComponent<SequenceOfLevels>();
        var tiles = new List<int>();
        foreach (var item in sequence.Levels)
            tiles.Add((await LocalDataProvider.Instance.GetLevelData(item.Type, item.ID)).MatrixData.Cast<int>().Count(c => c != 0));

        // Mean size of each tenth of the campaign never falls back by more than a few tiles.
        var tenth = tiles.Count / 10;
        // The division rounds down, so up to nine levels at the end are left out: with 305 levels
        // each tenth has 30 and the last five are ignored.
        var means = Enumerable.Range(0, 10).Select(i => tiles.Skip(i * tenth).Take(tenth).Average()).ToList();
        for (var i = 1; i < means.Count; i++) Assert.True(means[i] >= means[i - 1] - 4, $"tenth {i}: {means[i]:F0} after {means[i - 1]:F0}");
        Assert.True(means[^1] > 2 * means[0]);
    }

    /// <summary>
    /// An iterator, so nothing is checked until a caller enumerates it. It goes on after a problem,
    /// so one level can report several.
    /// </summary>
    private static IEnumerable<string> Problems(int[,,] cells)
    {
        var (columns, rows, layers) = (cells.GetLength(0), cells.GetLength(1), cells.GetLength(2));
        if (columns >= 100 || rows >= 100) yield return $"{columns} x {rows} half-steps";
        if (layers > new GlobalGameData().MaxLayerDepth) yield return $"{layers} layers";

        var tiles = new List<(int X, int Y, int Z, int Face)>();
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
        for (var z = 0; z < layers; z++)
            if (cells[x, y, z] != 0) tiles.Add((x, y, z, cells[x, y, z]));
        if (tiles.Count == 0) yield return "no tiles";

        foreach (var face in tiles.Select(t => t.Face).Where(f => f is < 1 or > FaceCount).Distinct()) yield return $"face {face}";
        // Tiles leave the board in pairs, so a face on an odd number of tiles could never be
        // cleared completely.
        foreach (var odd in tiles.GroupBy(t => t.Face).Where(g => g.Count() % 2 != 0)) yield return $"face {odd.Key} on {odd.Count()} tiles";

        foreach (var a in tiles)
        {
            // A tile covers two by two cells from its own position: tiles at (0,0) and (1,1)
            // overlap, while (0,0) and (2,0) only touch. Positions are unique, so b != a leaves
            // out just the tile itself.
            if (tiles.Any(b => b != a && b.Z == a.Z && Math.Abs(b.X - a.X) < 2 && Math.Abs(b.Y - a.Y) < 2))
                yield return $"tile {a} overlaps another of its layer";
            if (a.Z > 0 && !RestsOnLayerBelow(cells, a.X, a.Y, a.Z)) yield return $"tile {a} hangs in the air";
        }

        // The solver's verdict is not taken alone: a Solved level has its removal order replayed
        // as well, and an exception from there fails the test directly instead of being yielded as
        // a problem.
        var outcome = LevelSolver.Solve(cells, out var order);
        if (outcome != LevelSolver.Outcome.Solved) yield return $"the solver says {outcome}";
        else LevelSolverTests.Replay(cells, order);
    }

    // Each quarter of a tile lies on some tile of the layer below.
    private static bool RestsOnLayerBelow(int[,,] cells, int x, int y, int z)
    {
        // A quarter is covered by a tile that starts on it or one cell before it on either axis:
        // quarter (3,3) by a tile at (2,2), (3,2), (2,3) or (3,3). The bounds test is needed
        // because a quarter at 0 looks at -1, and x + 1 can lie past the last column.
        bool Covered(int qx, int qy)
        {
            for (var tx = qx - 1; tx <= qx; tx++)
            for (var ty = qy - 1; ty <= qy; ty++)
                if (tx >= 0 && ty >= 0 && tx < cells.GetLength(0) && ty < cells.GetLength(1) && cells[tx, ty, z - 1] != 0) return true;
            return false;
        }
        // The four quarters may rest on different tiles, so a tile can straddle the joint between
        // its neighbours below.
        return Covered(x, y) && Covered(x + 1, y) && Covered(x, y + 1) && Covered(x + 1, y + 1);
    }
}
