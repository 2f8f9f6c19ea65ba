namespace UI.ChestSystem;

/// <summary>The bought-item store as the chests see it: a chest's first opening gives an item of the shop.</summary>
public interface IChestItemStore
{
    bool IsItemBought(string itemId);

    /// <summary>Records the item as owned.</summary>
    void BuyItem(string itemId);
}
