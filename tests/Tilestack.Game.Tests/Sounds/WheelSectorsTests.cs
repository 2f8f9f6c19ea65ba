/*
 * Checks the wheel's arithmetic without building a window: the choice of a sector by weight and
 * the text of the countdown. Pick is tested with fixed rolls at the edges of the sectors, and Roll
 * with many draws from a seeded generator, which makes the result repeatable.
 */
using Game.Tests;
using Tilestack.Engine.Randomness;
using Utils;

namespace Sounds.Tests;

public sealed class WheelSectorsTests
{
    public static TheoryData<int[], int, int> Rolls => new()
    {
        { [50, 30, 20], 0, 0 }, { [50, 30, 20], 49, 0 },
        { [50, 30, 20], 50, 1 }, { [50, 30, 20], 79, 1 },
        { [50, 30, 20], 80, 2 }, { [50, 30, 20], 99, 2 },
        { [0, 100], 0, 1 },          // a sector of weight 0 is never chosen, not even on a roll of 0
        { [40, 0, 60], 40, 2 },
        { [40, -5, 60], 40, 2 },     // a negative weight counts as 0
        { [45, 45], 95, -1 },        // past every sector: the previous sector again
        { [], 0, -1 },
    };

    /// <summary>
    /// For weights 50, 30 and 20 the running sums are 50, 80 and 100, so a roll of 79 gives sector
    /// 1 and a roll of 80 gives sector 2. The previous sector is passed as -1, which marks the rows
    /// where none is chosen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_roll_picks_the_first_sector_whose_running_sum_exceeds_it(int[] chances, int roll, int sector) =>
        Assert.Equal(sector, WheelSectors.Pick(chances, roll, previous: -1));

    [Theory]
    [InlineData(new[] { 50, 30, 20 })]
    [InlineData(new[] { 30, 0, 60 })] // adds up to 90: rolled over its own total
    public void Seeded_rolls_win_as_often_as_the_weights_say(int[] chances)
    {
        var random = new RandomGenerator(7);
        var wins = new int[chances.Length];
        const int rolls = 20_000;
        for (var i = 0; i < rolls; i++) wins[WheelSectors.Roll(chances, random, previous: 0)]++;

        var total = (double)WheelSectors.Total(chances);
        // Weights 30, 0 and 60 should win about 0.333, 0 and 0.667 of the rolls. The margin of
        // 0.015 is roughly four standard deviations at 20,000 rolls.
        for (var i = 0; i < chances.Length; i++) Assert.InRange(wins[i] / (double)rolls, chances[i] / total - 0.015, chances[i] / total + 0.015);
        Assert.Equal(0, wins.Where((_, i) => chances[i] == 0).Sum());
    }

    /// <summary>
    /// Hours go on past a day: three days and 61 seconds give 72:01:01. A part of a second rounds
    /// up, so 0.2 s shows as one second, and negative times show as zero.
    /// </summary>
    [Theory]
    [InlineData(29 * 3600.0, "29:00:00")]
    [InlineData(30.0, "00:00:30")]
    [InlineData(0.2, "00:00:01")]
    [InlineData(3 * 86400.0 + 61, "72:01:01")]
    [InlineData(0.0, "00:00:00")]
    [InlineData(-90.0, "00:00:00")]
    public void The_countdown_shows_total_hours(double seconds, string text) =>
        Assert.Equal(text, TimeSpan.FromSeconds(seconds).TotalHoursClock());
}
