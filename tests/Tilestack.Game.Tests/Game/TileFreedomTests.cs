/*
 * Checks the rule that decides whether a tile is busy, which means covered from above or flanked
 * on both sides. A tile spans two columns and two rows, so a side neighbour stands exactly two
 * columns away and at most one row off, while a cover stands one layer up and at most one column
 * and one row off. The table runs the rule on an int array where zero is an empty place; the other
 * tests take it to the board's edges and to a grid of another type.
 */
using Game;

namespace Game.Tests;

public class TileFreedomTests
{
    // The tile under test stands at column 4, row 4, layer 0 of a 10 x 10 x 3 board; each case adds the
    // listed neighbours as (column, row, layer).
    public static TheoryData<string, (int, int, int)[], bool> Cases => new()
    {
        { "alone", [], false },
        { "left neighbour only", [(2, 4, 0)], false },
        { "right neighbour only", [(6, 4, 0)], false },
        { "flanked in its own row", [(2, 4, 0), (6, 4, 0)], true },
        { "flanked from the rows above and below", [(2, 3, 0), (6, 5, 0)], true },
        { "flanked from one row up on both sides", [(2, 3, 0), (6, 3, 0)], true },
        { "side tiles two rows off do not count", [(2, 2, 0), (6, 6, 0)], false },
        { "tiles one column away are no side neighbours", [(3, 4, 0), (5, 4, 0)], false },
        { "side tiles three columns away do not count", [(1, 4, 0), (7, 4, 0)], false },
        { "covered exactly", [(4, 4, 1)], true },
        { "covered by a diagonal quarter", [(5, 5, 1)], true },
        { "covered by a quarter up and left", [(3, 3, 1)], true },
        { "a tile two columns over on the layer above does not cover", [(6, 4, 1)], false },
        { "a tile two rows over on the layer above does not cover", [(4, 6, 1)], false },
        { "a tile two layers up does not count directly", [(4, 4, 2)], false },
        { "flanked on another layer does not count", [(2, 4, 1), (6, 4, 1)], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BusyRule(string name, (int, int, int)[] neighbours, bool busy)
    {
        var cells = new int[10, 10, 3];
        cells[4, 4, 0] = 1;
        // Neighbours hold 2 and the tile under test 1, so the outcome depends on places being
        // filled, not on equal values.
        foreach (var (x, y, z) in neighbours) cells[x, y, z] = 2;

        Assert.True(busy == TileFreedom.IsBusy(cells, 4, 4, 0), name);
        Assert.Equal(!busy, TileFreedom.IsFree(cells, 4, 4, 0));
    }

    [Fact]
    public void PlacesOutsideTheBoardAreEmpty()
    {
        // A tile at the corner has its would-be neighbours outside the board; the top layer has nothing above.
        var cells = new int[4, 2, 1];
        // On four columns the left tile lacks a left neighbour and the right one would need its
        // neighbour at column 4, past the end, so each is held on one side only.
        cells[0, 0, 0] = 1;
        cells[2, 0, 0] = 1;
        Assert.False(TileFreedom.IsBusy(cells, 0, 0, 0));
        Assert.False(TileFreedom.IsBusy(cells, 2, 0, 0));
    }

    [Fact]
    public void WorksOnAnyGrid()
    {
        // The middle tile has neighbours at columns 0 and 4 and is busy; the first has only the
        // one at column 2.
        var grid = new SetGrid((0, 0, 0), (2, 0, 0), (4, 0, 0));
        Assert.True(TileFreedom.IsBusy(grid, 2, 0, 0));
        Assert.False(TileFreedom.IsBusy(grid, 0, 0, 0));
    }

    private sealed class SetGrid(params (int, int, int)[] tiles) : ITileGrid
    {
        public int Columns => 6;
        public int Rows => 2;
        public int Layers => 1;
        /// <summary>
        /// A plain lookup in the list, so places outside the board, negative ones too, simply hold
        /// no tile.
        /// </summary>
        public bool HasTile(int x, int y, int z) => tiles.Contains((x, y, z));
    }
}
