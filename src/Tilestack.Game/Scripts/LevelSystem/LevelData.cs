using System.Text.Json.Serialization;

namespace LevelSystem;

/// <summary>A level as the builder and the level backend work with it: grid, size and name.</summary>
public sealed class LevelData : ILevelData
{
    private int[,,]? matrixData;

    /// <summary>A record built from a grid; <see cref="Data"/> stays empty.</summary>
    public LevelData(int[,,] matrixData, GridSize levelSize, string levelName)
    {
        ArgumentNullException.ThrowIfNull(matrixData);
        this.matrixData = matrixData;
        LevelSize = levelSize;
        LevelName = levelName;
    }

    /// <summary>A record read from text; the grid is decoded on the first read of <see cref="MatrixData"/>.</summary>
    [JsonConstructor]
    public LevelData(string data, GridSize levelSize, string levelName)
    {
        Data = data;
        LevelSize = levelSize;
        LevelName = levelName;
    }

    public string? Data { get; set; }

    /// <summary>The grid; decoded from <see cref="Data"/> once and then kept, so every read returns the same object.</summary>
    /// <exception cref="ArgumentNullException">No grid was set and there is no cell text.</exception>
    [JsonIgnore]
    public int[,,] MatrixData
    {
        get => matrixData ??= LevelDataUtils.CovertLevelDataToMatrix(Data!, LevelSize.x, LevelSize.y, LevelSize.z);
        set => matrixData = value;
    }

    public GridSize LevelSize { get; set; }

    public string LevelName { get; set; }
}
