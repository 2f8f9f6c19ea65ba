using Sounds;
using Storage;
using ThemeSwitcher.Interfaces;

namespace UI.Menu.Shop;

/// <summary>
/// What the shop's cards are connected to. <see cref="PurchaseWindows"/> are the menu's confirmation and
/// not-enough-coins windows; without them a card for sale does nothing when tapped.
/// </summary>
public sealed record ShopServices(
    ICoinsProvider Coins,
    IStore Store,
    BaseThemeManager Themes,
    MusicSoundManager? Music,
    IShopPurchaseWindows? PurchaseWindows,
    UISoundManager? Sounds);
