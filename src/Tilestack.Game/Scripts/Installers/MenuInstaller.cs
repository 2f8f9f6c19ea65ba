using Storage;
using UI.Menu;
using UI.Menu.Shop;

namespace Installers;

/// <summary>The bindings of the menu: the scene loader's, plus the menu's controller, its level grid, the coins, the item store, the purchase windows and the player statuses.</summary>
public sealed class MenuInstaller : SceneLoaderInstaller
{
    public MenuUIManager menuUIManager = null!;
    public LevelTilesGenerator levelTilesGenerator = null!;
    public PurchaseConfirmationWindow purchaseConfirmationWindow = null!;
    public NotEnoughCoinsWindow notEnoughCoinsWindow = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.BindInstance(menuUIManager);
        Container.BindInstance(levelTilesGenerator);
        Container.BindInstance<ICoinsProvider>(CoinsLocalProvider.Instance);
        Container.BindInstance<IStore>(PrefsStore.Instance);
        Container.BindInstance(purchaseConfirmationWindow);
        Container.BindInstance(notEnoughCoinsWindow);
        Container.BindInstance(PlayerStatusesLocalProvider.Instance);
    }
}
