namespace LevelSystem.Backend;

/// <summary>The list query that keeps only the rows of one difficulty.</summary>
internal sealed record DifficultyCondition(string Difficult);
