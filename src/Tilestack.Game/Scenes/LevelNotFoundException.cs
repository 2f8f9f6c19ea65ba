using LevelSystem;

namespace Scenes;

/// <summary>A level asked for by type and index that its pack does not hold.</summary>
public sealed class LevelNotFoundException(LevelType type, int index, int count)
    : Exception($"The {type} pack has no level {index}; its levels are 0 to {count - 1}.")
{
    public LevelType Type { get; } = type;
    public int Index { get; } = index;
}
