namespace LevelSystem;

/// <summary>One entry of the campaign order: a level of a pack. <see cref="Number"/> is the designers' running number.</summary>
public record struct LevelSequenceItem(int Number, LevelType Type, int ID);
