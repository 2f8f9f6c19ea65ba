namespace LevelSystem.Backend;

/// <summary>A list answer of the backend: its rows, in the backend's order.</summary>
public sealed class LevelsData
{
    public List<LevelDataResponse> results { get; set; } = [];

    /// <summary>The number of rows stored, when the request asked for it.</summary>
    public int? count { get; set; }
}
