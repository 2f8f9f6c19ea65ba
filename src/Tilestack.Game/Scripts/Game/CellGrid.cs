namespace Game;

/// <summary>A level's cell matrix seen as a board: every non-zero cell is a tile.</summary>
public readonly struct CellGrid(int[,,] cells) : ITileGrid
{
    public int Columns => cells.GetLength(0);
    public int Rows => cells.GetLength(1);
    public int Layers => cells.GetLength(2);
    public bool HasTile(int x, int y, int z) => cells[x, y, z] != 0;
}
