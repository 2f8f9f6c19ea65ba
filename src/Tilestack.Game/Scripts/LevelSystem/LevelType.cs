namespace LevelSystem;

/// <summary>The difficulty of a level pack. The names double as pack names and stored record keys.</summary>
public enum LevelType
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
    GOD = 3,
}
