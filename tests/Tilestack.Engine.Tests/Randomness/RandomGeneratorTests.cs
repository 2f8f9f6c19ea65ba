/*
 * Checks RandomGenerator's ranges, its unit value and its seeding. Fixed seeds make each run draw
 * the same numbers, so checks over thousands of draws give the same outcome every time. The range
 * tests compare each value with its bounds and then look at the whole set, to show that the range
 * is used up to its ends.
 */
using Tilestack.Engine.Randomness;

namespace Tilestack.Engine.Tests.Randomness;

public sealed class RandomGeneratorTests
{
    [Theory]
    [InlineData(0, 100)]
    [InlineData(-3, 2)]
    [InlineData(0, 1)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(5, 2)]
    public void Integer_ranges_include_the_lower_end_and_exclude_the_upper(int min, int max)
    {
        var random = new RandomGenerator(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 20_000; i++)
        {
            var value = random.Range(min, max);
            // With the ends reversed, min still counts and max does not: Range(5, 2) may give 5, 4
            // or 3.
            if (min < max) Assert.InRange(value, min, max - 1);
            else Assert.InRange(value, max + 1, min);
            seen.Add(value);
        }
        // The span is taken as long because int.MaxValue - int.MinValue overflows an int; that
        // case is too wide to count. From -3 to 2 there must be 5 different values.
        if (Math.Abs((long)max - min) <= 100) Assert.Equal(Math.Abs((long)max - min), seen.Count); // every value comes up
    }

    [Fact]
    public void Equal_ends_give_that_value()
    {
        var random = new RandomGenerator(7);
        Assert.Equal(4, random.Range(4, 4));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(1f, -1f)]
    public void Float_ranges_stay_within_both_ends(float min, float max)
    {
        var random = new RandomGenerator(11);
        var (low, high) = (Math.Min(min, max), Math.Max(min, max));
        float lowest = float.MaxValue, highest = float.MinValue;
        for (var i = 0; i < 20_000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, low, high);
            lowest = Math.Min(lowest, value);
            highest = Math.Max(highest, value);
        }
        // Both extremes must come within 1% of the range's width, which is 0.002 for 0.1 to 0.3.
        Assert.True(lowest - low < (high - low) * 0.01f && high - highest < (high - low) * 0.01f, $"{lowest}..{highest}");
    }

    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(0xFFu, 0f)]
    [InlineData(uint.MaxValue, 1f)]
    [InlineData(0xFFFFFF00u, 1f)]
    public void Value_reaches_both_ends_of_zero_to_one(uint bits, float expected)
    {
        // 0xFF gives 0 and 0xFFFFFF00 gives 1, so at both ends the lowest eight bits make no
        // difference.
        Assert.Equal(expected, RandomGenerator.ToUnit(bits));
        var random = new RandomGenerator(3);
        for (var i = 0; i < 10_000; i++) Assert.InRange(random.Value, 0f, 1f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_reseeding_restarts_it()
    {
        var a = new RandomGenerator(42);
        // ToArray draws the ten values now; a lazy query would draw new ones at each comparison.
        var first = Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000)).ToArray();
        var b = new RandomGenerator(42);
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => b.Range(0, 1000)));
        a.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000)));
        var c = new RandomGenerator(43);
        Assert.NotEqual(first, Enumerable.Range(0, 10).Select(_ => c.Range(0, 1000)));
    }
}
