using System.Globalization;
using System.Text.Json;

namespace LevelSystem.Backend;

/// <summary>One stored level as the backend lists it.</summary>
public sealed class LevelDataResponse
{
    /// <summary>The level as the JSON text of a <see cref="SerializedLevelData"/>.</summary>
    public string? LevelData { get; set; }

    /// <summary>The difficulty as a <see cref="LevelType"/> name, as the builder sent it.</summary>
    public string? Difficult { get; set; }

    public string? Name { get; set; }

    public string? Author { get; set; }

    public string? objectId { get; set; }

    public DateTime updatedAt { get; set; }

    public DateTime createdAt { get; set; }

    /// <summary>The level of this row; its grid is decoded when first read.</summary>
    /// <exception cref="InvalidDataException">The row holds no level, or a level of a size out of bounds.</exception>
    /// <exception cref="JsonException">The level text is not the JSON of a level.</exception>
    public LevelData GetLevelData()
    {
        var stored = JsonSerializer.Deserialize(LevelData ?? "null", BackendJsonContext.Default.SerializedLevelData)
            ?? throw new InvalidDataException($"The stored row {objectId} holds no level.");
        var size = LevelSizeBounds.Check(stored.LevelSize, stored.LevelName);
        return new LevelData(stored.Data ?? "", size, stored.LevelName ?? Name ?? "");
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Name: {0} | Author: {1} | CreatedAt: {2}", Name, Author, createdAt);
}
