/*
 * Measures the committed levels rather than freshly generated ones. The levels are read once, and
 * three tests judge how often random games on them get stuck: against a target per level, along
 * the campaign, and between packs. The last test compares shapes and needs no games played.
 */
using LevelSystem;
using Tilestack.ContentGen.Levels;
using Tilestack.ContentGen.Pipeline;

namespace Tilestack.ContentGen.Tests.Levels;

/// <summary>The committed packs measured as a player meets them: difficulty along the campaign, and shapes.</summary>
public class ShippedLevelsTests
{
    private static readonly ShippedLevels Shipped = ShippedLevels.Read(ContentRoot.Find());
    /// <summary>
    /// Static and lazy because xUnit builds a new instance per test: the costly measurement runs
    /// once, on first use, and is shared.
    /// </summary>
    private static readonly Lazy<DifficultyFigures> Figures = new(() => DifficultyFigures.Measure(Shipped));

    [Fact]
    public void EveryLevelLiesWithinTheBandOfItsTarget()
    {
        var targets = StuckCurve.Targets();
        var outside = Figures.Value.Stuck.Where(s => Math.Abs(s.Value - targets[s.Key]) > StuckCurve.Band)
            .Select(s => $"{s.Key.Type}:{s.Key.Index} stuck {s.Value:F2}, target {targets[s.Key]:F2}").ToList();
        Assert.True(outside.Count == 0, string.Join("; ", outside));
        // Without this, a target whose level was never measured would pass unnoticed.
        Assert.Equal(targets.Count, Figures.Value.Stuck.Count);
    }

    [Fact]
    public void DifficultyRisesAlongTheCampaignWithoutJumps()
    {
        var figures = Figures.Value;
        Assert.Equal(0, figures.Jumps);
        // The hardest level must sit in the last tenth of the campaign.
        Assert.True(figures.HardestPosition > 0.9 * figures.Along.Count, $"the hardest level sits at {figures.HardestPosition}");
    }

    [Fact]
    public void PacksDifferClearlyAlsoUnderOtherRandomGames()
    {
        // Another seed: the levels were chosen on the shipped seed's figures, so this shows the difficulty is not luck of one seed.
        var means = DifficultyFigures.Measure(Shipped, games: 100, seed: 977).Means;
        Assert.True(means[LevelType.Easy] + 0.1 < means[LevelType.Medium], $"Easy {means[LevelType.Easy]:F2}, Medium {means[LevelType.Medium]:F2}");
        Assert.True(means[LevelType.Medium] + 0.1 < means[LevelType.Hard], $"Medium {means[LevelType.Medium]:F2}, Hard {means[LevelType.Hard]:F2}");
    }

    [Fact]
    public void EveryLevelHasAShapeOfItsOwnAcrossAllPacks()
    {
        var levels = Shipped.Packs.SelectMany(pack => pack.Value.Select((cells, index) => (Name: $"{pack.Key}:{index}", Cells: cells)))
            .Append((Name: "Tutor", Cells: Shipped.Tutor));
        // Grouping relies on the equality of LevelShape, so two levels clash when their shapes
        // compare equal, even across packs or with the tutorial.
        var reused = levels.GroupBy(level => new LevelShape(level.Cells)).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(level => level.Name))).ToList();
        Assert.True(reused.Count == 0, string.Join("; ", reused));
    }
}
