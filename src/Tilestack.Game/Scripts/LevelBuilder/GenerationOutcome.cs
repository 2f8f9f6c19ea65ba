namespace LevelBuilder.Scripts;

/// <summary>How a face generation ended.</summary>
public enum GenerationOutcome
{
    Done,
    OddCount,
    Failed,
}
