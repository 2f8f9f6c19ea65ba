/*
 * Pins down the rules of the coin balance: when spending is refused, how the ends of the int range
 * are handled, and in what order a change is reported, saved and announced. Each test gets a fresh
 * GameTestWorld, whose store counts its saves, and then takes the provider's shared instance.
 * Several tests read the stored number or the save count inside the change handler, since only
 * there can the order of the steps be seen.
 */
using Game.Tests;
using Storage;
using Tilestack.Engine.Logging;
using Tilestack.Engine;
using Tilestack.Engine.Services;

namespace Storage.Tests;

[Collection(GameCollection.Name)]
public sealed class CoinsLocalProviderTests : IDisposable
{
    private readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void FreshInstallHasNoCoins() => Assert.Equal(0, CoinsLocalProvider.Instance.CoinsCount);

    [Fact]
    public void SpendingIsRefusedBeyondTheBalanceWithoutSideEffects()
    {
        // Set before the instance is first asked for in this test, so the provider starts from 50.
        Settings.SetInt("Coins", 50);
        var coins = CoinsLocalProvider.Instance;
        var events = new List<int>();
        coins.OnCoinsCountChanged += events.Add;

        Assert.True(coins.TryTakeCoins(50, "theme"));
        // Spending the exact balance is allowed. The one save is the provider's own, as SetInt
        // above did not count as one.
        Assert.Equal((0, 0, 1), (coins.CoinsCount, Settings.GetInt("Coins", -1), _world.Store.Saves));

        Assert.False(coins.TryTakeCoins(1, "theme"));
        // The refused attempt raised no event; the single 0 comes from the successful one.
        Assert.Equal([0], events);
        Assert.Equal((0, 1), (coins.CoinsCount, _world.Store.Saves));
    }

    /// <summary>
    /// Adding -5 to 0 gives -5. Taking -7 is allowed because -7 is not above -5, and it gives back
    /// 7, which ends at 2.
    /// </summary>
    [Fact]
    public void SignsAreNotChecked()
    {
        var coins = CoinsLocalProvider.Instance;
        coins.AddCoins(-5);
        Assert.True(coins.TryTakeCoins(-7, "refund"));
        Assert.Equal(2, coins.CoinsCount);
        Assert.Equal(2, Settings.GetInt("Coins"));
    }

    /// <summary>
    /// The row that takes int.MinValue is the special one: its opposite, 2147483648, does not fit
    /// in an int, so 0 minus it has to stop at int.MaxValue. In the last row, int.MaxValue - 1 plus
    /// 2 would pass the end by one.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, "add", 10, int.MaxValue)]
    [InlineData(int.MaxValue, "add", int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, "add", -10, int.MinValue)]
    [InlineData(0, "take", int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, "take", -2, int.MaxValue)]
    public void BalanceStopsAtTheEndsOfTheRangeInsteadOfWrapping(int balance, string change, int amount, int expected)
    {
        Settings.SetInt("Coins", balance);
        var coins = CoinsLocalProvider.Instance;

        if (change == "add") coins.AddCoins(amount);
        else Assert.True(coins.TryTakeCoins(amount, "refund"));

        Assert.Equal((expected, expected), (coins.CoinsCount, Settings.GetInt("Coins")));
    }

    [Fact]
    public void EveryChangeIsStoredAndFlushedBeforeHandlersHearOfIt()
    {
        var coins = CoinsLocalProvider.Instance;
        var seen = new List<(int Balance, int Stored, int Saves)>();
        // Captures the stored value and the save count at the moment of the call, so a handler
        // told too early would record older numbers.
        coins.OnCoinsCountChanged += balance => seen.Add((balance, Settings.GetInt("Coins"), _world.Store.Saves));

        coins.AddCoins(30);
        coins.TryTakeCoins(10, "hint");

        Assert.Equal([(30, 30, 1), (20, 20, 2)], seen);
    }

    [Fact]
    public void FailingHandlerLosesNoCoinsAndOthersAreStillTold()
    {
        var coins = CoinsLocalProvider.Instance;
        var told = new List<int>();
        // Subscribed first on purpose: the second handler is reached only if the exception of the
        // first is caught for each handler separately.
        coins.OnCoinsCountChanged += _ => throw new InvalidOperationException("broken view");
        coins.OnCoinsCountChanged += told.Add;

        coins.AddCoins(25);

        Assert.Equal(25, Settings.GetInt("Coins"));
        Assert.Equal(1, _world.Store.Saves);
        Assert.Equal([25], told);
        Assert.Contains(_world.Logged.At(LogLevel.Error), line => line.Contains("broken view"));
    }

    [Fact]
    public void EarningsAndSpendingsGoToAnalyticsWithTheNewBalanceBeforeTheyAreStoredOrTold()
    {
        var analytics = new RecordingAnalytics();
        Analytics.UseService(analytics);
        var coins = CoinsLocalProvider.Instance;
        var reportedFirst = new List<bool>();
        // Each change makes one event and one save, so equal counts inside the handler show that
        // both were done before it was told.
        coins.OnCoinsCountChanged += _ => reportedFirst.Add(analytics.Events.Count == _world.Store.Saves);

        coins.AddCoins(30);
        // Asks for one coin more than the balance; the list below has no event for it.
        Assert.False(coins.TryTakeCoins(31, "theme_gold"));
        Assert.True(coins.TryTakeCoins(12, "hint"));
        coins.AddCoins(-8);

        // The running balance is 30, then 30 - 12 = 18, then 18 - 8 = 10. A negative amount added
        // is still reported as an earning.
        Assert.Equal(
            [
                "earn_virtual_currency(coins=30, coins_sum=30)",
                "spend_virtual_currency(coins=12, coins_sum=18, item_name=\"hint\")",
                "earn_virtual_currency(coins=-8, coins_sum=10)",
            ],
            analytics.Lines);
        Assert.All(analytics.Events.SelectMany(e => e.Parameters).Where(p => p.Name.StartsWith("coins")), p => Assert.IsType<long>(p.Value));
        Assert.Equal([true, true, true], reportedFirst);
    }

    [Fact]
    public void BalanceSurvivesARestart()
    {
        CoinsLocalProvider.Instance.AddCoins(140);
        // Drops the shared instances but not the settings store, so the next provider has to read
        // the balance back from it.
        SingleInstances.Reset();
        Assert.Equal(140, CoinsLocalProvider.Instance.CoinsCount);
    }
}
