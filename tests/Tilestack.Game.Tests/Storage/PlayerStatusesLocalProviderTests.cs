/*
 * Checks how a total of stars becomes a player status, what goal follows it, how a stored status
 * takes precedence and when a rise is noticed. The tests write the settings first and only then
 * read PlayerStatusesLocalProvider.Instance, because the provider takes its starting status from
 * what is stored. Stars come either from a stored text built by StoreStars or, for a rise during
 * play, from StarsLocalProvider.
 */
using Game.Tests;
using LevelSystem;
using Storage;
using Tilestack.Engine;

namespace Storage.Tests;

[Collection(GameCollection.Name)]
public sealed class PlayerStatusesLocalProviderTests : IDisposable
{
    private readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(69, 2)]
    [InlineData(70, 3)]
    [InlineData(119, 3)]
    [InlineData(120, 4)]
    [InlineData(199, 4)]
    [InlineData(200, 5)]
    [InlineData(299, 5)]
    [InlineData(300, 6)]
    [InlineData(449, 6)]
    [InlineData(450, 7)]
    [InlineData(649, 7)]
    [InlineData(650, 8)]
    [InlineData(1000, 8)]
    public void StatusOfATotal(int total, int status) => Assert.Equal(status, PlayerStatusesLocalProvider.StatusOf(total));

    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(9, 0, 10)]
    [InlineData(10, 1, 30)]
    [InlineData(649, 7, 650)]
    [InlineData(650, 8, 650)]
    [InlineData(1000, 8, 650)]
    public void StartsFromTheStarsWithTheNextGoal(int total, int status, int goal)
    {
        // Must come before Instance is read below, or the provider would start without these
        // stars.
        StoreStars(total);
        var statuses = PlayerStatusesLocalProvider.Instance;
        Assert.Equal((status, goal), (statuses.CurrentPlayerStatusLevel, statuses.GetStarsForNextPlayersStatusCount()));
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(8, 8)]
    [InlineData(12, 8)]
    [InlineData(-3, 0)]
    public void StoredStatusIsReadAndClamped(int stored, int status)
    {
        // 100 stars alone would give status 3 (70 to 119), which none of the cases expects, so a
        // pass shows that the stored status was used.
        StoreStars(100);
        Settings.SetInt("PlayerStatusData", stored);
        var statuses = PlayerStatusesLocalProvider.Instance;
        Assert.Equal(status, statuses.CurrentPlayerStatusLevel);
        // The array is indexed by status and holds the total that opens the next one: status 4
        // gives 200. Status 8 is the last and keeps 650 as its goal.
        Assert.Equal(status == 8 ? 650 : new[] { 10, 30, 70, 120, 200, 300, 450, 650 }[status], statuses.GetStarsForNextPlayersStatusCount());
    }

    [Fact]
    public void ChangeIsNoticedOnce()
    {
        var statuses = PlayerStatusesLocalProvider.Instance;
        Assert.False(statuses.CheckToChangePlayerStatusLevel());

        // Four levels of 3 stars make 12, past the 10 for status 1 and short of the 30 for status
        // 2.
        for (var level = 0; level < 4; level++) StarsLocalProvider.Instance.SetLevelInfo(LevelType.Easy, new LevelInfo(3, TimeSpan.FromSeconds(9)), level);

        // New stars alone do not move the status; the check below moves it and reports it, so a
        // second check finds nothing new.
        Assert.Equal(0, statuses.CurrentPlayerStatusLevel);
        Assert.True(statuses.CheckToChangePlayerStatusLevel());
        Assert.Equal(1, statuses.CurrentPlayerStatusLevel);
        Assert.False(statuses.CheckToChangePlayerStatusLevel());
        Assert.False(Settings.HasKey("PlayerStatusData"));
    }

    /// <summary>Stores level results that add up to <paramref name="total"/> stars.</summary>
    internal static void StoreStars(int total)
    {
        var levels = new Dictionary<int, LevelInfo>();
        // The last level takes the remainder, so 10 is stored as 3, 3, 3 and 1. A total of zero or
        // less stores a difficulty without levels.
        for (var index = 0; total > 0; index++, total -= 3) levels[index] = new LevelInfo(Math.Min(3, total), TimeSpan.FromSeconds(30));
        Settings.SetString("LevelInfo", LevelInfoSerializer.Serialize(new Dictionary<LevelType, Dictionary<int, LevelInfo>> { [LevelType.Easy] = levels }));
    }
}
