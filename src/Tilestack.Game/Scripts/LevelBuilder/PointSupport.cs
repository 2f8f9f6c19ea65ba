using Game;

namespace LevelBuilder.Scripts;

/// <summary>
/// Whether a point of an upper layer stands on the layer below: directly on a tile, straddling two tiles side by
/// side or one above the other, or resting on three tiles in a T (two half a tile apart on one side, one on the
/// other). Points that would float are not offered.
/// </summary>
public static class PointSupport
{
    /// <summary>Each pattern lists the cells of the layer below, relative to the point, that must all hold tiles.</summary>
    public static readonly (int Dx, int Dy)[][] Patterns =
    [
        [(1, 1), (1, -1), (-1, 0)],
        [(-1, 1), (-1, -1), (1, 0)],
        [(-1, 1), (1, 1), (0, -1)],
        [(-1, -1), (1, -1), (0, 1)],
        [(1, 0), (-1, 0)],
        [(0, 1), (0, -1)],
        [(0, 0)],
    ];

    /// <summary>True when the point (<paramref name="x"/>, <paramref name="y"/>) on depth <paramref name="z"/> is carried by depth z − 1; the bottom layer always is.</summary>
    public static bool IsSupported<TGrid>(TGrid grid, int x, int y, int z) where TGrid : ITileGrid =>
        z == 0 || Array.Exists(Patterns, pattern => HoldsAll(grid, pattern, x, y, z - 1));

    // Called for every point at each layer change, so a plain loop.
    private static bool HoldsAll<TGrid>(TGrid grid, (int Dx, int Dy)[] pattern, int x, int y, int z) where TGrid : ITileGrid
    {
        foreach (var (dx, dy) in pattern)
            if (!Holds(grid, x + dx, y + dy, z)) return false;
        return true;
    }

    private static bool Holds<TGrid>(TGrid grid, int x, int y, int z) where TGrid : ITileGrid =>
        x >= 0 && y >= 0 && x < grid.Columns && y < grid.Rows && grid.HasTile(x, y, z);
}
