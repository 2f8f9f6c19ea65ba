namespace Storage;

/// <summary>
/// The items the player owns for good (shop themes, chest prizes). It knows nothing of prices: the
/// caller takes the coins first and records the item here only when they were taken.
/// </summary>
public interface IStore
{
    /// <summary>Raised with the id of every item bought, before the purchase is stored.</summary>
    event Action<string>? OnBoughtItem;

    int BoughtItemsCount { get; }

    /// <summary>Records <paramref name="itemId"/> as bought.</summary>
    /// <exception cref="InvalidOperationException">The item was bought already.</exception>
    /// <exception cref="ArgumentException">The id is empty or holds a ",".</exception>
    void BuyItem(string itemId);

    bool IsItemBought(string itemId);
}
