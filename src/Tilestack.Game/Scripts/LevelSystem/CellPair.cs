namespace LevelSystem;

/// <summary>Two tiles removed together.</summary>
public readonly record struct CellPair(GridCell First, GridCell Second);
