using Game;

namespace LevelBuilder.Scripts;

/// <summary>
/// Which grid points of the viewed layer are offered for a new tile: a point is offered when no tile of that
/// layer covers it (the count of covering tiles is 0) and the layer below carries it.
/// </summary>
public sealed class PointsGenerator
{
    private int[,] _neighborMatrix = new int[0, 0];
    private bool[,] _offered = new bool[0, 0];

    public int Columns => _offered.GetLength(0);

    public int Rows => _offered.GetLength(1);

    /// <summary>How many tiles of the viewed layer cover the point.</summary>
    public int Neighbors(int x, int y) => _neighborMatrix[x, y];

    public bool IsOffered(int x, int y) => PointExist(x, y) && _offered[x, y];

    public bool PointExist(int x, int y) => x >= 0 && y >= 0 && x < Columns && y < Rows;

    /// <summary>Works the offers out afresh for <paramref name="layer"/> (from 1) of <paramref name="grid"/>.</summary>
    public void Refresh<TGrid>(TGrid grid, int layer) where TGrid : ITileGrid
    {
        if (Columns != grid.Columns || Rows != grid.Rows)
        {
            _neighborMatrix = new int[grid.Columns, grid.Rows];
            _offered = new bool[grid.Columns, grid.Rows];
        }
        Array.Clear(_neighborMatrix);
        var z = layer - 1;
        var inside = z >= 0 && z < grid.Layers;
        for (var x = 0; x < Columns && inside; x++)
        for (var y = 0; y < Rows; y++)
            if (grid.HasTile(x, y, z)) Cover(x, y);
        for (var x = 0; x < Columns; x++)
        for (var y = 0; y < Rows; y++)
            _offered[x, y] = inside && _neighborMatrix[x, y] == 0 && PointSupport.IsSupported(grid, x, y, z);
    }

    private void Cover(int x, int y)
    {
        for (var i = x - 1; i <= x + 1; i++)
        for (var j = y - 1; j <= y + 1; j++)
            if (PointExist(i, j)) _neighborMatrix[i, j]++;
    }
}
