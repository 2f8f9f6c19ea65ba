using LevelSystem;

namespace Tilestack.ContentGen.Levels;

/// <summary>The tile places of a level, without faces; mirror-symmetric left to right.</summary>
public sealed class Layout
{
    private readonly HashSet<GridCell> _tiles;

    public Layout(IEnumerable<GridCell> tiles) => _tiles = [.. tiles];

    public IReadOnlyCollection<GridCell> Tiles => _tiles;
    public int Count => _tiles.Count;
    public int Layers => _tiles.Count == 0 ? 0 : _tiles.Max(t => t.Z) + 1;

    /// <summary>Grid extents once moved to the grid's corner: a tile at column x covers x and x + 1.</summary>
    public GridSize Size => new(MaxX - MinX + 2, _tiles.Max(t => t.Y) - MinY + 2, Layers);

    private int MinX => _tiles.Min(t => t.X);
    private int MaxX => _tiles.Max(t => t.X);
    private int MinY => _tiles.Min(t => t.Y);

    /// <summary>Height over width of the board in tile units, as the board lays it out (its tiles are 1.25 times as high as wide).</summary>
    public double Aspect(double tileRatio) => tileRatio * (Size.y + 1) / (Size.x + 1);

    public bool Has(GridCell cell) => _tiles.Contains(cell);

    /// <summary>The place that mirrors <paramref name="cell"/> across the vertical axis.</summary>
    public GridCell Mirror(GridCell cell) => cell with { X = MinX + MaxX - cell.X };

    /// <summary>Left of the axis: less than its mirror.</summary>
    public bool IsLeftOfAxis(GridCell cell) => cell.X < Mirror(cell).X;

    public bool IsOnAxis(GridCell cell) => cell.X == Mirror(cell).X;

    /// <summary>True when some tile of the layer above overlaps <paramref name="cell"/>.</summary>
    public bool Carries(GridCell cell) => _tiles.Any(t => t.Z == cell.Z + 1 && Math.Abs(t.X - cell.X) <= 1 && Math.Abs(t.Y - cell.Y) <= 1);

    /// <summary>Every tile above the bottom rests fully on tiles of the layer below.</summary>
    public bool IsSupported() => _tiles.Where(t => t.Z > 0).All(t =>
        Covered(t.X, t.Y, t.Z - 1) && Covered(t.X + 1, t.Y, t.Z - 1) && Covered(t.X, t.Y + 1, t.Z - 1) && Covered(t.X + 1, t.Y + 1, t.Z - 1));

    /// <summary>No two tiles of one layer overlap.</summary>
    public bool HasNoOverlaps() => _tiles.All(a => !_tiles.Any(b => a != b && a.Z == b.Z && Math.Abs(a.X - b.X) < 2 && Math.Abs(a.Y - b.Y) < 2));

    public bool IsSymmetric() => _tiles.All(t => _tiles.Contains(Mirror(t)));

    public void Remove(GridCell cell) => _tiles.Remove(cell);

    /// <summary>The grid with 1 at every tile's place, the layout moved to the grid's corner.</summary>
    public int[,,] ToGrid()
    {
        var (size, minX, minY) = (Size, MinX, MinY);
        var grid = new int[size.x, size.y, size.z];
        foreach (var t in _tiles) grid[t.X - minX, t.Y - minY, t.Z] = 1;
        return grid;
    }

    // A half-tile cell is covered when a tile of that layer has its top-left corner on it or one step up or left.
    private bool Covered(int x, int y, int z) =>
        Has(new GridCell(x, y, z)) || Has(new GridCell(x - 1, y, z)) || Has(new GridCell(x, y - 1, z)) || Has(new GridCell(x - 1, y - 1, z));
}
