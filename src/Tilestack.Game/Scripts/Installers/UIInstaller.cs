using Advertising;
using GameTime;
using Sounds;
using Storage;
using ThemeSwitcher.Interfaces;
using UI.ChestSystem;
using UI.Menu;
using UI.Menu.Shop;

namespace Installers;

/// <summary>The bindings of the menu: the scene loader's, plus the menu's controller, its level grid, the themes, the item store, the purchase windows and the shop's services,
/// and the rewards' services: the chests' clock and days, the interface sounds and the menu's videos.</summary>
public sealed class UIInstaller : SceneLoaderInstaller
{
    public MenuUIManager menuUIManager = null!;
    public LevelTilesGenerator levelTilesGenerator = null!;
    public BaseThemeManager themeManager = null!;
    public PurchaseConfirmationWindow purchaseConfirmationWindow = null!;
    public NotEnoughCoinsWindow notEnoughCoinsWindow = null!;
    public BaseRewardedAdController rewardedAdController = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.BindInstance(menuUIManager);
        Container.BindInstance(levelTilesGenerator);
        Container.BindInstance(themeManager);
        Container.BindInstance<IStore>(PrefsStore.Instance);
        Container.BindInstance(purchaseConfirmationWindow);
        Container.BindInstance(notEnoughCoinsWindow);
        Container.BindInstance<IChestTimer>(ChestTimer.Instance);
        Container.BindInstance<IGameDaysInformer>(FindPersistent(GameDaysLocalInformer.Instance));
        Container.BindInstance<IChestItemStore>(PrefsStore.Instance);
        Container.BindInstance(FindPersistent(UISoundManager.Instance));
        Container.BindInstance(rewardedAdController);
        BindShopServices(themeManager, purchaseConfirmationWindow, notEnoughCoinsWindow);
    }
}
