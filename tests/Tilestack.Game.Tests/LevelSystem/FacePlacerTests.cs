/*
 * Checks that FacePlacer.TryPlace spreads faces over a layout so that the pairs it returns clear
 * the board in their order. A layout marks a tile by one non-zero cell, and tiles side by side in
 * a layer stand two cells apart. One face is given for each pair, so a layout needs twice as many
 * tiles as there are faces. Every call passes its own seeded Random, which keeps the cases
 * repeatable.
 */
using LevelSystem;
using Game.Tests;

namespace LevelSystem.Tests;

public class FacePlacerTests
{
    [Fact]
    public void EveryPairGetsItsFaceAndTheOrderClearsTheBoard()
    {
        // A 4 x 3 block with a 2 x 1 bridge on top, half a tile in from each side.
        var layout = new int[8, 6, 2];
        // Steps of two give 4 x 3 = 12 tiles; the two bridge tiles make 14, which the seven faces
        // below match.
        for (var x = 0; x < 8; x += 2)
        for (var y = 0; y < 6; y += 2)
            layout[x, y, 0] = 1;
        layout[1, 2, 1] = layout[5, 2, 1] = 1;
        // Faces 7, 8 and 9 stand twice, so each of them ends up on four tiles, while 40 lands on a
        // single pair.
        var faces = new[] { 7, 8, 9, 7, 8, 9, 40 };

        var placed = FacePlacer.TryPlace(layout, faces, new Random(3));

        Assert.NotNull(placed);
        var (cells, order) = placed.Value;
        Assert.Equal(7, order.Count);
        for (var i = 0; i < order.Count; i++)
        {
            // The face list runs parallel to the removal order: pair i carries faces[i] on both
            // its tiles.
            Assert.Equal(faces[i], cells[order[i].First.X, order[i].First.Y, order[i].First.Z]);
            Assert.Equal(faces[i], cells[order[i].Second.X, order[i].Second.Y, order[i].Second.Z]);
        }
        // Compares occupancy only: faces replace the layout's marks, but no tile may appear,
        // vanish or move.
        Assert.Equal(layout.Cast<int>().Select(c => c != 0), cells.Cast<int>().Select(c => c != 0));
        LevelSolverTests.Replay(cells, order);
    }

    [Fact]
    public void RowOfFourPairsTheEndsFirst()
    {
        // The inner tiles have neighbours on both sides, so only x = 0 and x = 6 can go first; x =
        // 2 and x = 4 follow. Faces 1, 2 therefore read 1, 2, 2, 1 along the row, whatever the
        // seed.
        var layout = new int[8, 2, 1];
        (layout[0, 0, 0], layout[2, 0, 0], layout[4, 0, 0], layout[6, 0, 0]) = (1, 1, 1, 1);

        var (cells, order) = FacePlacer.TryPlace(layout, [1, 2], new Random(11))!.Value;

        Assert.Equal(new CellPair(new GridCell(0, 0, 0), new GridCell(6, 0, 0)), Normalized(order[0]));
        Assert.Equal((1, 2, 2, 1), (cells[0, 0, 0], cells[2, 0, 0], cells[4, 0, 0], cells[6, 0, 0]));
    }

    [Fact]
    public void StackWithOnlyOneFreeTileHasNoOrder()
    {
        // Four tiles fit two faces, so the arguments are accepted, but only the top tile is ever
        // free and no pair can be taken. That gives null, not an exception.
        var layout = new int[2, 2, 4];
        for (var z = 0; z < 4; z++) layout[0, 0, z] = 1;
        Assert.Null(FacePlacer.TryPlace(layout, [1, 2], new Random(1)));
    }

    [Fact]
    public void SameSeedGivesTheSameFaces()
    {
        var layout = new int[10, 10, 2];
        for (var x = 0; x < 10; x += 2)
        for (var y = 0; y < 8; y += 2)
            layout[x, y, 0] = 1;
        layout[3, 3, 1] = layout[5, 3, 1] = 1;
        int[] faces = [.. Enumerable.Range(1, 11)];

        var first = FacePlacer.TryPlace(layout, faces, new Random(42))!.Value.Cells;
        var second = FacePlacer.TryPlace(layout, faces, new Random(42))!.Value.Cells;
        Assert.Equal(first.Cast<int>(), second.Cast<int>());
    }

    [Fact]
    public void OddLayoutsAndShortFaceListsAreRefused()
    {
        // Three tiles cannot be split into pairs; further down, two tiles come with no face at
        // all. Both are argument errors, unlike a layout that merely has no order.
        var odd = new int[6, 2, 1];
        (odd[0, 0, 0], odd[2, 0, 0], odd[4, 0, 0]) = (1, 1, 1);
        Assert.Throws<ArgumentException>(() => FacePlacer.TryPlace(odd, [1, 2], new Random(1)));

        var pair = new int[4, 2, 1];
        (pair[0, 0, 0], pair[2, 0, 0]) = (1, 1);
        Assert.Throws<ArgumentException>(() => FacePlacer.TryPlace(pair, [], new Random(1)));
    }

    /// <summary>
    /// Which tile of a pair comes first is left open, so the one with the smaller X is put in front
    /// before comparing.
    /// </summary>
    private static CellPair Normalized(CellPair pair) =>
        pair.First.X <= pair.Second.X ? pair : new CellPair(pair.Second, pair.First);
}
