using LevelSystem;
using Loaders;
using Sounds;
using Storage;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine.Injection;
using UI.Menu;
using UI.Menu.Shop;

namespace Installers;

/// <summary>
/// The bindings of every scene that brings the persistent objects (start-up, menu, level, tutorial): the
/// scene loader, the scene fade, the music player and the level packs the loader is made with (the progress
/// it needs besides comes from <see cref="ProvidersInstaller"/>). The persistent objects are the ones kept
/// from an earlier scene, or this scene's copies before any is kept.
/// </summary>
public class SceneLoaderInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(GlobalSoundSettings.Instance);
        Container.BindInstance(FindPersistent(MusicSoundManager.Instance));
        Container.BindInstance(FindPersistent(GameLoader.Instance));
        Container.BindInstance(FindPersistent(UIAnimator.Instance));
        Container.BindInstance<ILevelDataProvider>(LocalDataProvider.Instance);
    }

    /// <summary>
    /// What a scene's shop cards are connected to, one way in every scene with a shop: the player's coins and
    /// bought items, the scene's themes, the kept music and interface sounds, and the scene's purchase windows.
    /// </summary>
    protected void BindShopServices(BaseThemeManager themes, PurchaseConfirmationWindow confirmation, NotEnoughCoinsWindow notEnoughCoins) =>
        Container.BindInstance(new ShopServices(CoinsLocalProvider.Instance, PrefsStore.Instance, themes, FindPersistent(MusicSoundManager.Instance),
            new MenuPurchaseWindows(confirmation, notEnoughCoins), FindPersistent(UISoundManager.Instance)));
}
