namespace LevelSystem.Backend;

/// <summary>A list answer of the backend: its rows, in the backend's order.</summary>
public sealed class LevelsData
{
    public List<LevelDataResponse> results { get; set; } = [];
}
