using Game;
using LevelSystem;

namespace Game.Tests;

/// <summary>The board's rules on their own, with no scene: free/busy state and what a tap decides.</summary>
public sealed class BoardRulesTests
{
    internal static BoardRules Rules(int seed, params (int X, int Y, int Z, int Face)[] tiles)
    {
        var rules = new BoardRules(BoardFixture.Cells(tiles), new Random(seed));
        rules.UpdateAvailability();
        return rules;
    }

    private static (int, int, int, int)[] Parse(string tiles) =>
        tiles.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => t.Split(',').Select(int.Parse).ToArray())
            .Select(p => (p[0], p[1], p[2], 1))
            .ToArray();

    // The tile under test stands at column 4, row 2 of layer 0.
    [Theory]
    [InlineData("", false)]
    [InlineData("0,2,0", false)]                 // two columns further than a side neighbour
    [InlineData("2,2,0", false)]                 // a neighbour on one side only
    [InlineData("2,2,0 6,2,0", true)]            // flanked in its own row
    [InlineData("2,1,0 6,3,0", true)]            // flanked from the rows just above and below
    [InlineData("2,0,0 6,2,0", false)]           // a left tile two rows up is no side neighbour
    [InlineData("3,2,0 5,2,0", false)]           // one column away is no side neighbour
    [InlineData("4,2,1", true)]                  // covered exactly
    [InlineData("5,3,1", true)]                  // covered by a quarter, lower right
    [InlineData("3,1,1", true)]                  // covered by a quarter, upper left
    [InlineData("6,2,1", false)]                 // the layer above, two columns off
    [InlineData("4,4,1", false)]                 // the layer above, two rows off
    [InlineData("2,2,1 6,2,1", false)]           // side tiles on another layer do not flank
    [InlineData("4,2,2", false)]                 // two layers up does not count directly
    public void A_tile_is_busy_when_flanked_on_both_sides_or_covered_from_the_layer_above(string others, bool busy)
    {
        var rules = Rules(0, [(4, 2, 0, 1), .. Parse(others)]);

        Assert.Equal(busy, rules.IsBusy(new GridCell(4, 2, 0)));
    }

    [Fact]
    public void Nothing_is_busy_before_the_first_free_busy_computation()
    {
        var rules = new BoardRules(BoardFixture.Cells((0, 0, 0, 1), (0, 0, 1, 1)), new Random(0));
        Assert.False(rules.IsBusy(new GridCell(0, 0, 0)));

        rules.UpdateAvailability();
        Assert.True(rules.IsBusy(new GridCell(0, 0, 0)));
    }

    [Fact]
    public void Free_tiles_come_grouped_by_face_in_the_order_each_face_is_first_met_in_the_scan()
    {
        // Scan order is column, row, layer; the tile under (8,0,1) is busy.
        var rules = Rules(0, (0, 4, 0, 5), (0, 0, 0, 2), (4, 0, 0, 5), (8, 0, 0, 2), (8, 0, 1, 9), (12, 0, 0, 2));

        var groups = rules.FreeTiles().Select(g => $"{g.Key}:" + string.Join('|', g.Value.Select(c => $"{c.X},{c.Y},{c.Z}")));

        Assert.Equal(["2:0,0,0|12,0,0", "5:0,4,0|4,0,0", "9:8,0,1"], groups);
    }

    [Fact]
    public void A_tap_on_an_empty_place_or_outside_the_board_is_ignored()
    {
        var rules = Rules(0, (0, 0, 0, 1), (4, 0, 0, 1));
        var events = 0;
        rules.TileSelected += _ => events++;
        rules.WrongTap += _ => events++;

        rules.Tap(new GridCell(2, 0, 0));
        rules.Tap(new GridCell(-1, 0, 0));
        rules.Tap(new GridCell(40, 0, 0));

        Assert.Equal(0, events);
        Assert.Null(rules.Selected);
        Assert.Equal(2, rules.TilesCount);
    }
}
