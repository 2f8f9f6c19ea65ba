using System.Text.Json.Serialization;

namespace LevelSystem;

/// <summary>A level as the built-in packs and the builder's play-test hand-off carry it: cell text and size text.</summary>
public sealed class LevelDataSimple : ILevelData
{
    /// <exception cref="ArgumentNullException">A text is missing.</exception>
    /// <exception cref="IndexOutOfRangeException">The size text has fewer than three parts, or a record lies outside the grid.</exception>
    /// <exception cref="FormatException">A number is not an integer.</exception>
    [JsonConstructor]
    public LevelDataSimple(string data, string levelSize)
    {
        ArgumentNullException.ThrowIfNull(data, "Data");
        ArgumentNullException.ThrowIfNull(levelSize, "LevelSize");
        Data = data;
        LevelSize = levelSize;
        var parts = levelSize.Split(',');
        x = LevelDataUtils.ParseInt(parts[0]);
        y = LevelDataUtils.ParseInt(parts[1]);
        z = LevelDataUtils.ParseInt(parts[2]);
        MatrixData = LevelDataUtils.CovertLevelDataToMatrix(data, x, y, z);
    }

    [JsonIgnore]
    public int[,,] MatrixData { get; }

    // Extents as a record may also name them; the grid keeps the extents of the size text.
    [JsonPropertyName("x")] public int x { get; set; }
    [JsonPropertyName("y")] public int y { get; set; }
    [JsonPropertyName("z")] public int z { get; set; }

    public string Data { get; }

    public string LevelSize { get; }

    /// <summary>A record of <paramref name="grid"/>, its extents and its cell text.</summary>
    public static LevelDataSimple FromMatrix(int[,,] grid)
    {
        var size = GridSize.Of(grid);
        return new LevelDataSimple(LevelDataUtils.ConvertMatrixToString(grid, size.x, size.y, size.z), size.ToString());
    }
}
