using Game.Tests;

namespace GameOfTheDay.Tests;

[Collection(GameCollection.Name)]
public sealed class GODTimerTests
{
    // 144 tiles at 2.5 s a tile: a bar of 360 s.
    public static TheoryData<float, float, int> Prizes => new()
    {
        { 360f, 360f, 200 },
        { 359.9f, 360f, 200 },  // rounded up
        { 324f, 360f, 180 },    // after 36 s
        { 323.9f, 360f, 180 },
        { 18f, 360f, 10 },      // after 342 s: the minimum
        { 0f, 360f, 10 },
        { 0f, 0f, 10 },         // an empty board: 0 of 0
        { float.NaN, 360f, 10 },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void The_prize_follows_the_bar_rounded_up_and_never_below_the_minimum(float value, float max, int coins) =>
        Assert.Equal(coins, GODTimer.CoinsFor(value, max));
}
