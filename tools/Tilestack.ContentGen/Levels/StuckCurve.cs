using LevelSystem;

namespace Tilestack.ContentGen.Levels;

/// <summary>
/// The difficulty each level should have, as the share of random games that get stuck on it
/// (<see cref="RandomGames"/>). Campaign levels follow one straight rise along the campaign order, so
/// neighbours in the order are alike and each pack is as hard as its stretch of the order; the daily
/// levels follow the same loose wave as their sizes.
/// </summary>
public static class StuckCurve
{
    /// <summary>The share at the first and at the last entry of the campaign.</summary>
    public const double First = 0.02, Last = 0.78;

    /// <summary>How far a shipped level may lie from its target.</summary>
    public const double Band = 0.08;

    /// <summary>The range of the daily levels' wave.</summary>
    public const double DailyLow = 0.1, DailyHigh = 0.5;

    /// <param name="progress">Position along the campaign, 0 at its first entry and 1 at its last.</param>
    public static double At(double progress) => First + (Last - First) * Math.Clamp(progress, 0, 1);

    /// <summary>The target of every level, by difficulty and index.</summary>
    public static IReadOnlyDictionary<(LevelType Type, int Index), double> Targets()
    {
        var targets = new Dictionary<(LevelType, int), double>();
        var campaign = LevelsGenerator.CampaignOrder();
        for (var i = 0; i < campaign.Count; i++)
            targets[(campaign[i].Type, campaign[i].ID)] = At(i / (double)(campaign.Count - 1));
        var daily = LevelsGenerator.PackSizes[LevelType.GOD];
        for (var index = 0; index < daily; index++)
            targets[(LevelType.GOD, index)] = DailyLow + (DailyHigh - DailyLow) * DifficultyCurve.DailyWave(index, daily);
        return targets;
    }
}
