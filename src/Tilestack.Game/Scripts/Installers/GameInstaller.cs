using Advertising;
using Scenes;
using UI;
using UI.Game;

namespace Installers;

/// <summary>The bindings of the level scene: the board's, plus the level timer, the win panel with its rating prompt and the shop it offers (the item store and what the cards use), the interstitials and the rewarded videos.</summary>
public sealed class GameInstaller : GameInstallerBase
{
    public GameTimer gameTimer = null!;
    public FinishLevelPanel finishLevelPanel = null!;
    public RateUsPanel rateUsPanel = null!;
    public BaseRewardedAdController rewardedAdController = null!;
    public LevelShop levelShop = null!;

    public override void InstallBindings()
    {
        var interstitials = FindPersistent(InterstitialAdController.Instance);
        base.InstallBindings();
        Container.BindInstance(gameTimer);
        Container.BindInstance<IFinishLevelPanel>(finishLevelPanel);
        Container.BindInstance(interstitials);
        Container.BindInstance(rewardedAdController);
        Container.BindInstance(rateUsPanel);
        BindShopServices(themeManager, levelShop.confirmation, levelShop.notEnoughCoins);
    }
}
