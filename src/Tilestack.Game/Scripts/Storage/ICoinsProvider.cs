namespace Storage;

/// <summary>The player's coin balance.</summary>
public interface ICoinsProvider
{
    int CoinsCount { get; }

    /// <summary>Raised with the new balance after every change, once the balance is stored.</summary>
    event Action<int>? OnCoinsCountChanged;

    /// <summary>Spends <paramref name="count"/> coins when the balance allows; false and no change otherwise.</summary>
    bool TryTakeCoins(int count, string itemName);

    void AddCoins(int count);
}
