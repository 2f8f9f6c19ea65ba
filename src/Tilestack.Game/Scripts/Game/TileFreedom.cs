namespace Game;

/// <summary>
/// The free-tile rule of the board, shared by play, the solver and the level generator. A tile is busy
/// when a tile of the layer above lies within one column and one row of it (even a quarter overlap), or
/// when its own layer has a tile two columns to its left and one two columns to its right, each in its
/// row or the row above or below. Places outside the board are empty. A tile that is not busy is free.
/// </summary>
public static class TileFreedom
{
    public static bool IsBusy<TGrid>(TGrid grid, int x, int y, int z) where TGrid : ITileGrid =>
        IsCovered(grid, x, y, z) || IsFlanked(grid, x, y, z);

    public static bool IsFree<TGrid>(TGrid grid, int x, int y, int z) where TGrid : ITileGrid =>
        !IsBusy(grid, x, y, z);

    public static bool IsBusy(int[,,] cells, int x, int y, int z) => IsBusy(new CellGrid(cells), x, y, z);

    public static bool IsFree(int[,,] cells, int x, int y, int z) => !IsBusy(new CellGrid(cells), x, y, z);

    /// <summary>A tile of layer z + 1 overlaps the place.</summary>
    public static bool IsCovered<TGrid>(TGrid grid, int x, int y, int z) where TGrid : ITileGrid
    {
        var above = z + 1;
        if (above < 0 || above >= grid.Layers) return false;
        for (var column = x - 1; column <= x + 1; column++)
        for (var row = y - 1; row <= y + 1; row++)
            if (Covers(column, row, above, x, y, z) && Holds(grid, column, row, above)) return true;
        return false;
    }

    /// <summary>A tile at (upperX, upperY, upperZ) overlaps the tile at (x, y, z) from the layer just above.</summary>
    public static bool Covers(int upperX, int upperY, int upperZ, int x, int y, int z) =>
        upperZ == z + 1 && Math.Abs(upperX - x) <= 1 && Math.Abs(upperY - y) <= 1;

    /// <summary>The place has a side neighbour on its left and one on its right in its own layer.</summary>
    public static bool IsFlanked<TGrid>(TGrid grid, int x, int y, int z) where TGrid : ITileGrid =>
        HaveSideNeighbor(grid, -2, x, y, z) && HaveSideNeighbor(grid, 2, x, y, z);

    /// <summary>A tile stands in column x + <paramref name="offset"/>, one row either side of y or in it, in layer z.</summary>
    public static bool HaveSideNeighbor<TGrid>(TGrid grid, int offset, int x, int y, int z) where TGrid : ITileGrid =>
        Holds(grid, x + offset, y - 1, z) || Holds(grid, x + offset, y, z) || Holds(grid, x + offset, y + 1, z);

    private static bool Holds<TGrid>(TGrid grid, int x, int y, int z) where TGrid : ITileGrid =>
        x >= 0 && y >= 0 && z >= 0 && x < grid.Columns && y < grid.Rows && z < grid.Layers && grid.HasTile(x, y, z);
}
