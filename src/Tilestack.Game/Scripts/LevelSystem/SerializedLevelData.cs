using System.Text.Json.Serialization;

namespace LevelSystem;

/// <summary>The form a level takes inside a backend row.</summary>
public sealed class SerializedLevelData
{
    [JsonInclude] public string Data;
    [JsonInclude] public GridSize LevelSize;
    [JsonInclude] public string LevelName;

    /// <summary>The stored form of a level; the cell text is always written afresh from its grid.</summary>
    public SerializedLevelData(LevelData levelData)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        var size = levelData.LevelSize;
        Data = LevelDataUtils.ConvertMatrixToString(levelData.MatrixData, size.x, size.y, size.z);
        LevelSize = size;
        LevelName = levelData.LevelName;
    }

    [JsonConstructor]
    public SerializedLevelData(string data, GridSize levelSize, string levelName)
    {
        Data = data;
        LevelSize = levelSize;
        LevelName = levelName;
    }
}
