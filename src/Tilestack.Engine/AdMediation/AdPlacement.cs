namespace Tilestack.Engine.AdMediation;

/// <summary>The placement a rewarded video was shown for, and what it rewards.</summary>
public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount);
