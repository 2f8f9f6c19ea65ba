namespace LevelSystem;

/// <summary>
/// How the board and the loaders see a level: a grid indexed [column, row, layer] in half-tile steps,
/// 0 for an empty cell, otherwise the face id (from 1) of the tile whose top-left corner lies there.
/// </summary>
public interface ILevelData
{
    int[,,] MatrixData { get; }
}
