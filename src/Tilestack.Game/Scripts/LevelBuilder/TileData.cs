namespace LevelBuilder.Scripts;

/// <summary>A placed builder tile as a value: its cell (column, row), its layer counted from 1 at the bottom, and its face id.</summary>
public readonly record struct TileData(int X, int Y, int SortingOrder, int Id);
