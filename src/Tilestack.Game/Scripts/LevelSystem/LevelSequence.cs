namespace LevelSystem;

/// <summary>The campaign order as the sequence resource holds it.</summary>
public record struct LevelSequence(LevelSequenceItem[] Levels);
