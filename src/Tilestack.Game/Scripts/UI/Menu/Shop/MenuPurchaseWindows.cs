namespace UI.Menu.Shop;

/// <summary>The menu's confirmation and not-enough-coins windows, as the shop's cards open them.</summary>
public sealed class MenuPurchaseWindows(PurchaseConfirmationWindow confirmation, NotEnoughCoinsWindow notEnoughCoins) : IShopPurchaseWindows
{
    public void ShowPurchaseConfirmation(int cost, Action okAction) => confirmation.Show(cost, okAction);

    public void ShowNotEnoughCoins() => notEnoughCoins.Show();
}
