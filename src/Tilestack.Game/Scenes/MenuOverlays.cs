using Installers;
using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;
using UI.Menu.Shop;

namespace Scenes;

/// <summary>
/// The windows that open over the menu, bound to the menu's handlers: the settings and status windows the
/// level screen shares, the shop (its cards come when the menu starts, see <see cref="MenuShop"/>), the
/// wheel and the chests (see <see cref="MenuRewards"/>), the purchase windows, the consent window, the
/// language window and the quit question. The back key closes each window as its own buttons do.
/// </summary>
public static class MenuOverlays
{
    /// <summary>Builds the windows, later ones in front; returns them for the initializer to hide.</summary>
    public static GameObject[] Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, MenuUIManager menu, UIInstaller installer,
        MenuShop shop)
    {
        var settings = DialogKit.Overlay(canvas, "SettingsWindow");
        SettingsWindowView.Build(settings, ui, captions, menu.ShowLanguageWindow, menu.HideSettingsWindow);
        menu._settingsWindow = settings.Parent!.GameObject;

        var status = DialogKit.Overlay(canvas, "PlayerStatusWindow");
        menu.playerStatusView = PlayerStatusWindowView.Build(status, ui, captions, menu.ClousePlayerStatusWindow);
        menu.playerStatusWindow = status.Parent!.GameObject;
        BackKeyTarget.On(menu.playerStatusWindow, menu.ClousePlayerStatusWindow);

        shop.frame = DialogKit.Overlay(canvas, "ShopWindow");
        shop.captions = captions;
        menu.shopWindow = shop.frame.Parent!.GameObject;

        var rewards = MenuRewards.Build(canvas, ui, captions, menu, installer);

        var confirm = PurchaseConfirmationWindowView.Build(canvas, ui, captions, menu);
        menu.confirmBuyWindow = confirm.window;
        menu.noButtonInConfirmationBuyWindow = confirm.cancelButton;
        installer.purchaseConfirmationWindow = confirm;

        var notEnough = NotEnoughCoinsWindowView.Build(canvas, ui, captions, menu);
        notEnough.RewardedAdController = menu.rewardAdController;
        if (menu.rewardAdController is { } videos) videos._flyTextSourceInNotEnoughCoinsWindow = NotReadyNoteView.UnderNotEnoughCoins(notEnough, canvas);
        menu.notEnoughCoinsWindow = notEnough.window;
        menu.closeButtonInNotEnoughCoinsWindow = notEnough.closeButton;
        installer.notEnoughCoinsWindow = notEnough;

        var language = LanguageWindowView.Build(canvas, ui, captions);
        language.OnHide.AddListener(menu.LanguageWindowIsHide);
        menu._languageWindow = language;

        var consent = GdprWindowView.Build(canvas, ui, captions);
        menu._gdprWindow = consent;

        var quit = ModalWindowView.Build(canvas, ui, captions, "QuitWindow", "Menu/QuitQuestion", "Menu/Stay");
        quit.Close.OnClick.AddListener(menu.StayInGame);
        DialogKit.Button(quit.Panel, ui, 50, 240, captions, "Menu/Quit", ModalWindowView.Width - 100).OnClick.AddListener(menu.QuitGame);
        menu.quitWindow = quit.Window;

        return [menu._settingsWindow, menu.playerStatusWindow, menu.shopWindow, .. rewards, confirm.window!, notEnough.window!,
            language.GameObject, language.shade!, consent.GameObject, quit.Window];
    }
}
