namespace LevelSystem;

/// <summary>A place in a level grid: column and row in half-tile steps, and layer (0 at the bottom).</summary>
public readonly record struct GridCell(int X, int Y, int Z);
