namespace Game;

/// <summary>
/// Which places of a board hold a tile, for <see cref="TileFreedom"/>. Places are (column, row, layer)
/// in half-tile steps; <see cref="HasTile"/> is only asked for places inside the extents.
/// </summary>
public interface ITileGrid
{
    int Columns { get; }
    int Rows { get; }
    int Layers { get; }
    bool HasTile(int x, int y, int z);
}
