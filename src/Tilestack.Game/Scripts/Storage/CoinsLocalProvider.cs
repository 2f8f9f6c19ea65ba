using Tilestack.Engine;
using Tilestack.Engine.Services;

namespace Storage;

/// <summary>
/// The coin balance in the stored setting "Coins". Every change is reported to analytics (the coins
/// earned or spent and the new balance) and written before the change event is raised, so a failing
/// handler can never lose coins; a failing handler is logged and the others are still told. The write is
/// flushed at once, or, inside an open settings batch, with the batch's one save at its end.
/// The balance stops at the ends of the integer range instead of wrapping.
/// </summary>
public sealed class CoinsLocalProvider : ICoinsProvider
{
    public const string CoinsParameter = "coins";
    public const string CoinsSumParameter = "coins_sum";

    private static readonly SingleInstance<CoinsLocalProvider> _instance = new();

    public static CoinsLocalProvider Instance => _instance.GetOrCreate(static () => new CoinsLocalProvider());

    private CoinsLocalProvider() => CoinsCount = Settings.GetInt(Constants.CoinsPrefKey);

    public int CoinsCount { get; private set; }

    public event Action<int>? OnCoinsCountChanged;

    public bool TryTakeCoins(int count, string itemName)
    {
        if (CoinsCount < count) return false;
        CoinsCount = Saturated((long)CoinsCount - count);
        Analytics.LogEvent(AnalyticsEventNames.SpendVirtualCurrency,
            new(CoinsParameter, count), new(CoinsSumParameter, CoinsCount), new(AnalyticsEventNames.ItemName, itemName));
        SaveCoinsToStorage();
        RaiseChanged();
        return true;
    }

    /// <summary>Adds coins; a negative amount lowers the balance.</summary>
    public void AddCoins(int count)
    {
        CoinsCount = Saturated((long)CoinsCount + count);
        Analytics.LogEvent(AnalyticsEventNames.EarnVirtualCurrency, new(CoinsParameter, count), new(CoinsSumParameter, CoinsCount));
        SaveCoinsToStorage();
        RaiseChanged();
    }

    private static int Saturated(long balance) => (int)Math.Clamp(balance, int.MinValue, int.MaxValue);

    private void SaveCoinsToStorage()
    {
        Settings.SetInt(Constants.CoinsPrefKey, CoinsCount);
        Settings.Save();
    }

    private void RaiseChanged() => SafeEvents.Raise(OnCoinsCountChanged, CoinsCount, $"{nameof(OnCoinsCountChanged)} handler");
}
