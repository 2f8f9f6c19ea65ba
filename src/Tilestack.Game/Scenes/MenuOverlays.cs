using Installers;
using Scenes.Views;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;
using UI.Menu.Shop;

namespace Scenes;

/// <summary>
/// The windows that open over the menu, bound to the menu's handlers. The settings, status and shop
/// windows are plain titled windows until their content is built; the wheel and the chests are the
/// menu's rewards; the purchase windows are
/// bound in the menu's installer for the shop. The back key closes each window as its own buttons do.
/// </summary>
public static class MenuOverlays
{
    /// <summary>The price the shop's buy button asks about until the shop's cards exist.</summary>
    public const int SamplePrice = 250;

    /// <summary>Builds the windows, later ones in front; returns them for the initializer to hide.</summary>
    public static GameObject[] Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, MenuUIManager menu, MenuInstaller installer)
    {
        var settings = PlaceholderWindowView.Build(canvas, ui, captions, "SettingsWindow", "Menu/Settings");
        settings.Close.GameObject.Tag = MenuUIManager.BackButtonTag;
        settings.Close.OnClick.AddListener(menu.HideSettingsWindow);
        menu._settingsWindow = settings.Window;

        var status = PlaceholderWindowView.Build(canvas, ui, captions, "PlayerStatusWindow", "Status/Title");
        status.Close.OnClick.AddListener(menu.ClousePlayerStatusWindow);
        menu.playerStatusWindow = status.Window;

        var shop = PlaceholderWindowView.Build(canvas, ui, captions, "ShopWindow", "Shop/Title");
        shop.Close.OnClick.AddListener(menu.CloseShopWindow);
        var buy = DialogKit.Button(shop.Panel, ui, 50, 240, captions, "Shop/Buy", PlaceholderWindowView.Width - 100);
        menu.shopWindow = shop.Window;

        var rewards = MenuRewards.Build(canvas, ui, captions, menu, installer);

        var confirm = PurchaseConfirmationWindowView.Build(canvas, ui, captions, menu);
        menu.confirmBuyWindow = confirm.window;
        menu.noButtonInConfirmationBuyWindow = confirm.cancelButton;
        installer.purchaseConfirmationWindow = confirm;

        var notEnough = NotEnoughCoinsWindowView.Build(canvas, ui, captions, menu);
        notEnough.RewardedAdController = menu.rewardAdController;
        menu.notEnoughCoinsWindow = notEnough.window;
        menu.closeButtonInNotEnoughCoinsWindow = notEnough.closeButton;
        installer.notEnoughCoinsWindow = notEnough;

        var language = LanguageWindowView.Build(canvas, ui, captions);
        language.OnHide.AddListener(menu.LanguageWindowIsHide);
        menu._languageWindow = language;

        var quit = PlaceholderWindowView.Build(canvas, ui, captions, "QuitWindow", "Menu/QuitQuestion", "Menu/Stay");
        quit.Close.OnClick.AddListener(menu.StayInGame);
        DialogKit.Button(quit.Panel, ui, 50, 240, captions, "Menu/Quit", PlaceholderWindowView.Width - 100).OnClick.AddListener(menu.QuitGame);
        menu.quitWindow = quit.Window;

        buy.OnClick.AddListener(() => SampleBuy(CoinsLocalProvider.Instance, confirm, notEnough));

        return [settings.Window, status.Window, shop.Window, .. rewards, confirm.window!, notEnough.window!,
            language.GameObject, quit.Window];
    }

    /// <summary>The shop's buy button until its cards exist: it asks about a sample price and buys nothing.</summary>
    private static void SampleBuy(ICoinsProvider coins, PurchaseConfirmationWindow confirm, NotEnoughCoinsWindow notEnough)
    {
        if (coins.CoinsCount >= SamplePrice) confirm.Show(SamplePrice, static () => { });
        else notEnough.Show();
    }
}
