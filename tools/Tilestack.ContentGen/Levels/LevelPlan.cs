namespace Tilestack.ContentGen.Levels;

/// <summary>What one level should be: its tile count, its range of layers and how many faces it uses.</summary>
public sealed record LevelPlan(int Tiles, int MinLayers, int MaxLayers, int Kinds);
