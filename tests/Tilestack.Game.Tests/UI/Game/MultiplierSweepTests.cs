/*
 * Checks the arithmetic of the multiplier gauge without a scene or a host. Each sweep is built
 * from a set of zones and a range, moved by whole steps in degrees through Advance, and then read
 * through Angle, Direction and SelectedIndex. The sweep keeps its state between calls, so the
 * order of the moves in a case decides its result. The coin amount is a separate static
 * calculation and needs no sweep.
 */
using System.Numerics;

namespace UI.Game.Tests;

public sealed class MultiplierSweepTests
{
    /// <summary>
    /// X is the start and Y the far end; as X is the higher one, the first move goes down and
    /// Direction begins at -1.
    /// </summary>
    private static readonly Vector2 DefaultRange = new(90f, -90f);

    // Three zones from the start angle 90° down to −90°: ×1.5 above 30°, ×2 in the middle, ×3 below −30°.
    private static readonly MultiplierInfo[] ThreeZones =
    [
        new(1.5f, new Vector2(90f, 30f)),
        new(2f, new Vector2(-30f, 30f)),
        new(3f, new Vector2(-30f, -90f)),
    ];

    /// <summary>
    /// The halves show the rule: 5 × 1.5 = 7.5 gives 8, but 3 × 1.5 = 4.5 gives 4, where rounding
    /// away from zero would give 5.
    /// </summary>
    [Theory]
    [InlineData(5, 1.5f, 8)]
    [InlineData(3, 1.5f, 4)]
    [InlineData(9, 1.5f, 14)]
    [InlineData(5, 1f, 5)]
    [InlineData(0, 3f, 0)]
    [InlineData(7, 0.5f, 4)]
    public void The_amount_is_rounded_half_to_even(int baseCoins, float multiplier, int expected) =>
        Assert.Equal(expected, MultiplierSweep.Amount(baseCoins, multiplier));

    /// <summary>
    /// Columns are the moves in degrees, then the expected angle, direction and zone index. A move
    /// past an end stops there and the excess is dropped: 100 and 100 from 90° would reach −110°,
    /// and the result is −90° facing up, not −70°.
    /// </summary>
    public static TheoryData<string, float[], float, int, int> Steps => new()
    {
        { "at the start, before the arrow leaves the first zone", [], 90f, -1, 0 },
        { "still inside the first zone", [10f, 10f], 70f, -1, 0 },
        { "across the first edge", [30f, 40f], 20f, -1, 1 },
        { "a long frame across two edges", [130f], -40f, -1, 2 },
        { "a bounce at the low end", [100f, 100f], -90f, 1, 2 },
        { "back up after the low bounce", [180f, 70f], -20f, 1, 1 },
        { "a bounce at the high end", [180f, 200f], 90f, -1, 0 },
        { "down again after both bounces", [180f, 180f, 45f], 45f, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_arrow_steps_bounces_and_points_at_the_zone_under_it(string _, float[] moves, float angle, int direction, int zone)
    {
        var sweep = new MultiplierSweep(ThreeZones, DefaultRange);
        foreach (var degrees in moves) sweep.Advance(degrees);

        Assert.Equal(angle, sweep.Angle, 3);
        Assert.Equal(direction, sweep.Direction);
        Assert.Equal(zone, sweep.SelectedIndex);
        Assert.Same(ThreeZones[zone], sweep.Selected);
    }

    [Fact]
    public void A_range_that_starts_at_its_low_end_sweeps_upwards_and_a_restart_returns_to_the_start()
    {
        MultiplierInfo[] zones = [new(1f, new Vector2(-60f, 0f)), new(2f, new Vector2(0f, 60f))];
        var sweep = new MultiplierSweep(zones, new Vector2(-60f, 60f));
        Assert.Equal(1, sweep.Direction);

        sweep.Advance(90f);
        Assert.Equal(30f, sweep.Angle, 3);
        Assert.Equal(1, sweep.SelectedIndex);

        sweep.Restart();
        Assert.Equal((-60f, 1, 0), (sweep.Angle, sweep.Direction, sweep.SelectedIndex));
    }

    [Fact]
    public void A_single_zone_is_chosen_everywhere_in_the_range()
    {
        MultiplierInfo[] zones = [new(2f, new Vector2(-90f, 90f))];
        var sweep = new MultiplierSweep(zones, DefaultRange);
        // From 90° these moves lead to 90, −10, −90, −45 and 90, so both ends, a zero move and one
        // longer than the whole range are covered.
        foreach (var degrees in new[] { 0f, 100f, 500f, 45f, 180f })
        {
            sweep.Advance(degrees);
            Assert.Equal(0, sweep.SelectedIndex);
        }
    }

    [Fact]
    public void A_gauge_without_zones_is_refused() =>
        Assert.Throws<ArgumentException>(() => new MultiplierSweep([], DefaultRange));
}
