using System.Text.Json.Serialization;

namespace LevelSystem;

/// <summary>The extents of a level grid: columns, rows and layers.</summary>
public readonly record struct GridSize(
    [property: JsonPropertyName("x")] int x,
    [property: JsonPropertyName("y")] int y,
    [property: JsonPropertyName("z")] int z)
{
    public static GridSize Of(int[,,] grid) => new(grid.GetLength(0), grid.GetLength(1), grid.GetLength(2));

    public override string ToString() => $"{x},{y},{z}";
}
