namespace Game;

/// <summary>A tile's place on the board: column and row in half-tile steps, and layer (0 at the bottom).</summary>
public readonly record struct TileIndex(int X, int Y, int Z);
