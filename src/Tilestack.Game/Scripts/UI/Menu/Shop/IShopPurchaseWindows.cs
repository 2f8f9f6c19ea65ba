namespace UI.Menu.Shop;

/// <summary>The two windows a card opens before or instead of a purchase: the confirmation and the not-enough-coins offer.</summary>
public interface IShopPurchaseWindows
{
    /// <summary>Asks the player to pay <paramref name="cost"/>; <paramref name="okAction"/> runs only if they confirm.</summary>
    void ShowPurchaseConfirmation(int cost, Action okAction);

    void ShowNotEnoughCoins();
}
