/*
 * Checks FreeTileTracker, which keeps track of free tiles while they are taken and put back,
 * against TileFreedom applied to a plain grid. The long test plays seeded random moves on a level,
 * mirrors each one in its own copy of the cells and compares everything after every move, then
 * does the same after a reset. The short test checks that a tile cannot be taken or restored twice
 * in a row.
 */
using Game;
using LevelSystem;

namespace Game.Tests;

[Collection(GameCollection.Name)]
public class FreeTileTrackerTests
{
    [Theory]
    [InlineData(LevelType.Medium, 40)]
    [InlineData(LevelType.Hard, 149)]
    public void FreedomStaysTheBoardRuleThroughTakesAndRestores(LevelType type, int index)
    {
        var level = LocalDataProvider.Instance.GetLevelData(type, index).Result.MatrixData;
        var board = new FreeTileTracker(level);
        // The copy follows the moves while level stays whole, as the source of the face to write
        // back on a restore.
        var cells = (int[,,])level.Clone();
        // A fixed seed repeats the same moves on every run, so a failure can be reproduced.
        var random = new Random(5);
        var taken = new List<int>();
        for (var move = 0; move < 400; move++)
        {
            // Mostly take a free tile, sometimes put the last one back, as a search does.
            var free = Enumerable.Range(0, board.Count).Where(board.IsFree).ToList();
            // Restores when nothing is free, otherwise about one time in three. Tiles come back in
            // the reverse order of their taking.
            if (taken.Count > 0 && (free.Count == 0 || random.Next(3) == 0))
            {
                var back = taken[^1];
                taken.RemoveAt(taken.Count - 1);
                board.Restore(back);
                cells[board.Tile(back).X, board.Tile(back).Y, board.Tile(back).Z] = level[board.Tile(back).X, board.Tile(back).Y, board.Tile(back).Z];
            }
            else if (free.Count > 0)
            {
                var tile = free[random.Next(free.Count)];
                board.Take(tile);
                taken.Add(tile);
                cells[board.Tile(tile).X, board.Tile(tile).Y, board.Tile(tile).Z] = 0;
            }
            Matches(cells);
        }
        // Count stays the number of tiles in the level, while Left falls with each take and rises
        // with each restore.
        Assert.Equal(board.Count - taken.Count, board.Left);

        // A reset puts the whole level back: every tile, and freedom by the rule from there on.
        board.Reset();
        Assert.Equal(board.Count, board.Left);
        var first = Enumerable.Range(0, board.Count).First(board.IsFree);
        // One take after the reset shows that freedom is worked out from the full board again and
        // not from the state before it.
        board.Take(first);
        cells = (int[,,])level.Clone();
        cells[board.Tile(first).X, board.Tile(first).Y, board.Tile(first).Z] = 0;
        Matches(cells);

        // The tracker's tiles and counts are those of the grid under the board's rule.
        void Matches(int[,,] expected)
        {
            for (var i = 0; i < board.Count; i++)
            {
                var t = board.Tile(i);
                Assert.Equal(expected[t.X, t.Y, t.Z] != 0, board.IsAlive(i));
                // An empty cell must never count as free, so the grid is checked for a tile before
                // the rule is asked.
                Assert.Equal(expected[t.X, t.Y, t.Z] != 0 && TileFreedom.IsFree(expected, t.X, t.Y, t.Z), board.IsFree(i));
            }
            for (var slot = 0; slot < board.Faces; slot++)
            {
                var tiles = board.TilesOf(slot).ToArray();
                // The totals kept for each slot are compared with a fresh count over its tiles, so
                // a missed update shows at the move that caused it.
                Assert.Equal(tiles.Count(board.IsFree), board.FreeOf(slot));
                Assert.Equal(tiles.Count(board.IsAlive), board.AliveOf(slot));
            }
        }
    }

    [Fact]
    public void TakingATileTwiceIsRefused()
    {
        var cells = new int[6, 2, 1];
        (cells[0, 0, 0], cells[4, 0, 0]) = (1, 1);
        var board = new FreeTileTracker(cells);
        board.Take(0);
        Assert.Throws<InvalidOperationException>(() => board.Take(0));
        // The restore succeeds, so the refused second take left the tile as taken; the next one is
        // refused because the tile is back on the board.
        board.Restore(0);
        Assert.Throws<InvalidOperationException>(() => board.Restore(0));
    }
}
