/*
 * Tests the level generator, which gives faces to a drawn shape so that the board can be cleared
 * pair by pair. Shapes are painted through the fixture, GenerateLevel runs with a seeded Random,
 * and the outcome, the tiles and the shown message are checked. The central test replays
 * LastOrder, the generator's own removal order, on a copy of the matrix to prove that a result can
 * be solved. A refused or failed generation has to leave the board as it was.
 */
using Game;
using Game.Tests;
using static LevelBuilder.Scripts.Tests.BuilderFixture;

namespace LevelBuilder.Scripts.Tests;

[Collection(GameCollection.Name)]
public sealed class LevelGeneratorTests : IDisposable
{
    private readonly BuilderFixture _builder = new();
    private static BuilderField _field => BuilderFixture.Field;
    private static LevelGenerator _generator => Generator;

    public void Dispose() => _builder.Dispose();

    private const string GenerationFailed = "Attention: Error while generating level, try generate level again or change level form";

    /// <summary>
    /// Sorted by position, so two boards compare equal whatever order their tiles were created in;
    /// generation replaces the tiles.
    /// </summary>
    private static List<TileData> Tiles() => _field.TileGenerator.Tiles.Select(tile => tile.TileData).OrderBy(t => (t.X, t.Y, t.SortingOrder)).ToList();

    [Fact]
    public void GenerationSucceedsAndClearsUnderTheBoardsRuleOrLeavesTheBoardAsItWas()
    {
        var outcomes = new Dictionary<GenerationOutcome, int>();
        for (var seed = 0; seed < 150; seed++)
        {
            _field.ResetField();
            _builder.Host.Step();
            // The seed drives both the shape and the faces, so a failing seed can be run again on
            // its own.
            DrawRandomShape(new Random(seed));
            var before = Tiles();
            var matrix = (int[,,])_field.MainMatrix.Clone();

            var outcome = _generator.GenerateLevel(new Random(seed));
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            if (outcome == GenerationOutcome.Done)
            {
                // Faces are set to 0 on both sides, because generation may change them but must
                // keep every position and layer.
                Assert.Equal(before.Select(t => t with { Id = 0 }), Tiles().Select(t => t with { Id = 0 }));
                ReplayClearsTheBoard(seed);
            }
            else
            {
                // The painted count is always even, so OddCount would be an error here, and Failed
                // is the only other outcome accepted.
                Assert.Equal(GenerationOutcome.Failed, outcome);
                Assert.Equal(before, Tiles());
                Assert.Equal(matrix, _field.MainMatrix);
                Assert.Equal(GenerationFailed, Shown);
            }
        }
        // Some random shapes cannot be solved, but without a lower limit a generator that failed
        // every time would pass the loop above.
        Assert.True(outcomes.GetValueOrDefault(GenerationOutcome.Done) > 100, $"Only {outcomes.GetValueOrDefault(GenerationOutcome.Done)} of 150 shapes got faces.");
    }

    // Paints an even number of tiles at offered points of random layers, as a designer could.
    private void DrawRandomShape(Random random)
    {
        var wanted = random.Next(0, 30);
        // Not every Paint adds a tile, since a point may be taken or not on offer. The attempts
        // are capped so that a crowded board cannot loop forever.
        for (var attempt = 0; attempt < 400 && _field.TileGenerator.Tiles.Count < wanted; attempt++)
        {
            while (_field.LayerPanel.CurrentLayer > 1) _field.LayerPanel.DecreaseLayer();
            // The panel was just stepped down to layer 1, so 0 to 2 steps up pick layer 1, 2 or 3.
            for (var up = random.Next(3); up > 0; up--) _field.LayerPanel.IncreaseLayer();
            Paint(random.Next(15), random.Next(15), 1);
        }
        // An odd count would be refused before generation starts, so the last tile is dropped.
        if (_field.TileGenerator.Tiles.Count % 2 != 0) _field.TileGenerator.Tiles[^1].ForceDelete(false);
    }

    private void ReplayClearsTheBoard(int seed)
    {
        var cells = (int[,,])_field.MainMatrix.Clone();
        foreach (var (a, b) in _generator.LastOrder)
        {
            // Both tiles must be free before either is removed. Checking the second after clearing
            // the first would accept a tile that its own partner was blocking.
            Assert.True(TileFreedom.IsFree(cells, a.X, a.Y, a.Z) && TileFreedom.IsFree(cells, b.X, b.Y, b.Z), $"seed {seed}: pair not free");
            Assert.Equal(cells[a.X, a.Y, a.Z], cells[b.X, b.Y, b.Z]);
            Assert.NotEqual(0, cells[a.X, a.Y, a.Z]);
            cells[a.X, a.Y, a.Z] = cells[b.X, b.Y, b.Z] = 0;
        }
        // LastOrder must cover the whole board; a tile missing from it would still be here.
        Assert.All(cells.Cast<int>(), cell => Assert.Equal(0, cell));
    }

    [Fact]
    public void AnOddCountIsRefusedAndChangesNothing()
    {
        for (var x = 0; x < 10; x += 2) Paint(x, 2, 8);
        var steps = History.Count;

        Assert.Equal(GenerationOutcome.OddCount, _generator.GenerateLevel(new Random(1)));
        Assert.Equal("Warning: Add one more tile.", Shown);
        Assert.All(Tiles(), tile => Assert.Equal(8, tile.Id));
        Assert.Equal(steps, History.Count);
    }

    [Fact]
    public void AStackOfFourFailsAndLeavesTheBoardAsItWas()
    {
        // Only the top tile of a stack is free, so two are never free together and no order
        // exists. The four faces differ, so a partly rewritten board would show in the comparison.
        for (var layer = 1; layer <= 4; layer++) Place(5, 5, layer, layer);
        var before = Tiles();

        Assert.Equal(GenerationOutcome.Failed, _generator.GenerateLevel(new Random(1)));
        Assert.Equal(before, Tiles());
        Assert.Equal(GenerationFailed, Shown);
    }

    [Fact]
    public void TheEndsOfARowAreTheFirstPair()
    {
        for (var x = 2; x <= 8; x += 2) Paint(x, 4, 1);
        Assert.Equal(GenerationOutcome.Done, _generator.GenerateLevel(new Random(5)));
        // In a row of 2, 4, 6, 8 the inner tiles are blocked on both sides, so only 2 and 8 can go
        // first. They are sorted because either may be First.
        Assert.Equal([2, 8], new[] { _generator.LastOrder[0].First.X, _generator.LastOrder[0].Second.X }.Order());
    }

    // Tiles on the board, duplicate count, and how many tiles the most used face lies on.
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 5, 2)]
    [InlineData(6, 1, 4)]
    [InlineData(6, 0, 2)]
    [InlineData(6, 2, 6)]
    public void DuplicatesRepeatFacesAndAreBoundedByThePairs(int tiles, int duplicates, int mostUsed)
    {
        // Seven tiles fit in a row before the next one starts three lines further. With d
        // duplicates a face covers up to 2 * (d + 1) tiles, limited by the board: 6 tiles with d =
        // 1 give 4, while 2 tiles with d = 5 give 2.
        for (var i = 0; i < tiles; i++) Paint(i * 2 % 14, i / 7 * 3, 1);
        _generator.duplicateTilesCount = duplicates;

        Assert.Equal(GenerationOutcome.Done, _generator.GenerateLevel(new Random(9)));
        // An empty board has no groups, and Max would throw without the default of 0.
        var counts = Tiles().GroupBy(tile => tile.Id).Select(group => group.Count()).DefaultIfEmpty(0);
        Assert.Equal(mostUsed, counts.Max());
    }

    [Fact]
    public void FacesAreDistinctWithinEachRunOfFortyTwo()
    {
        _generator.duplicateTilesCount = 0;
        var ids = _generator.CreateTileIdsList(90, new Random(2));
        Assert.Equal(90, ids.Count);
        // 90 ids are two full runs of 42 and a rest of 6. Each full run uses every face from 1 to
        // 42 once before any repeats.
        Assert.Equal(42, ids.Take(42).Distinct().Count());
        Assert.Equal(42, ids.Skip(42).Take(42).Distinct().Count());
        Assert.All(ids, id => Assert.InRange(id, 1, 42));
    }

    [Theory]
    [InlineData("", true, 0)]
    [InlineData("3", true, 3)]
    [InlineData("two", false, 1)]
    [InlineData("-1", false, 1)]
    [InlineData("1.5", false, 1)]
    public void TheDuplicateCountTextKeepsTheOldValueWhenItIsNoCount(string text, bool accepted, int count)
    {
        Assert.Equal(accepted, _generator.ChangeDuplicateLevel(text));
        // A rejected text leaves the generator's starting count of 1, while an empty text is
        // accepted and means 0.
        Assert.Equal(count, _generator.duplicateTilesCount);
    }
}
