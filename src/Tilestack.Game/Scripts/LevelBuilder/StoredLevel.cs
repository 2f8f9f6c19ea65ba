using LevelSystem;
using LevelSystem.Backend;

namespace LevelBuilder.Scripts;

/// <summary>One row of the stored-levels list with its level decoded, or why it cannot be: a broken row marks only its own card.</summary>
public sealed record StoredLevel(LevelDataResponse Row, LevelData? Level, string? Error)
{
    /// <summary>Decodes the row's level and grid now, so showing its card does no decoding.</summary>
    public static StoredLevel Read(LevelDataResponse row)
    {
        try
        {
            var level = row.GetLevelData();
            _ = level.MatrixData;
            return new StoredLevel(row, level, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new StoredLevel(row, null, e.Message);
        }
    }
}
