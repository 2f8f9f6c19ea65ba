namespace LevelSystem.Backend;

/// <summary>The fields of a level row as it is stored; the backend adds its id and times.</summary>
internal sealed record NewLevelRow(string Name, string LevelData, string Author, string Difficult);
